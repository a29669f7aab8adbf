using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.UI;

namespace Mossden.MiniGames;

/// <summary>
/// The level select panel of a floor's HUD. This version opens over the dark background and leads to
/// the three mini-games; the locks and the slug's preview come with the full panel.
/// </summary>
public class LevelSelectController : Behaviour
{
    public void ShowLevelSelect(bool show)
    {
        var ui = UIController.instance;
        if (show)
        {
            gameObject.SetActive(true);
            if (ui.IsAlive()) ui.AddUI("levelSelect");
            return;
        }
        if (ui.IsAlive()) ui.RemoveUI("");
        gameObject.SetActive(false);
        if (ui.IsAlive()) ui.StartSlideout();
    }

    public void LoadFalls() => LoadManager.LoadLevel("TanglerootFalls", true, false);
    public void LoadEmberspring() => LoadManager.LoadLevel("EmberspringPark", true, false);
    public void LoadGlimmerchute() => LoadManager.LoadLevel("Glimmerchute", true, true);

    /// <summary>The panel's close button.</summary>
    public void CloseTap() => ShowLevelSelect(false);
}
