using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>The slug card of the HUD. This version only closes; the card itself comes with the slug list.</summary>
public class SlugInfoDisplay : Behaviour
{
    public void HidePopup(bool toMenus)
    {
        gameObject.SetActive(false);
        var ui = UIController.instance;
        if (!ui.IsAlive()) return;
        if (!toMenus)
        {
            ui.RemoveUI("mission");
            ui.RemoveUI("slugSelect");
        }
        ui.RemoveUI("info");
    }

    public void CloseButtonTap() => HidePopup(false);
}
