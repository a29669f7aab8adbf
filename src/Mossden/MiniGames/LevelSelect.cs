using System.Collections;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames;

/// <summary>
/// The developers' level select: lies wide, runs at 60 frames a second, and starts a runner or the
/// skeleton test scene directly, without the loading screen.
/// </summary>
public class LevelSelect : Behaviour
{
    public const string RigTestScene = "RigTestScene";

    protected override void Awake()
    {
        Screen.orientation = ScreenOrientation.LandscapeRight;
        Application.targetFrameRate = 60;
    }

    protected override void Start() => StartCoroutine(Fit());

    private static IEnumerator Fit()
    {
        yield return new WaitForSeconds(0.1f);
        Camera.main?.GetComponent<CameraFit>()?.StartComputation();
    }

    public void LoadFalls() => SceneManager.LoadScene("TanglerootFalls");

    public void LoadEmberspring() => SceneManager.LoadScene("EmberspringPark");

    public void LoadRoom()
    {
        if (!SceneManager.IsRegistered(RigTestScene))
        {
            Log.Warning("[LevelSelect] No scene '" + RigTestScene + "' in this build");
            return;
        }
        SceneManager.LoadScene(RigTestScene);
    }
}
