/*
 * Builds a small floor in two scenes without going through the title. The first scene holds the
 * services and is loaded before the game data; the second holds camera, room and HUD and comes
 * after it. Tests then work through ui, popup and room, which look up the current static instances
 * at each use, and move time with Step.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Scenes;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>
/// A headless floor with its HUD over the game's loaded data: a camera, the floor controller and the
/// HUD canvas, with the sound service and the achievements keeper of the master scene.
/// </summary>
internal sealed class HudFloor : IDisposable
{
    public readonly GameHost game;
    public UIController ui => UIController.instance;
    public GenericPopupController popup => ui.genericPopup;
    public RoomLevel room => RoomLevel.room;

    /// <summary>
    /// The hooks run at different moments. beforeAds runs in the boot scene just ahead of the ad
    /// controller, beforeBuild after the data is loaded and the stage set but before the floor
    /// exists, and extra once the HUD is built.
    /// </summary>
    public HudFloor(int tutorialStage = 10, Action<Scene> extra = null, Action beforeAds = null, string dataDir = null, Action beforeBuild = null)
    {
        game = new GameHost(dataDir: dataDir, register: () =>
        {
            SceneRegistry.RegisterAll();
            SceneManager.Register("HudBoot", 70, _ =>
            {
                new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
                AppMasterBuilder.BuildSound();
                LoadingScreenBuilder.Build();
                beforeAds?.Invoke();
                AdControllerBuilder.Build();
            });
            SceneManager.Register("HudFloor", 71, scene =>
            {
                var cam = new GameObject("Main Camera") { tag = "MainCamera" };
                cam.transform.localPosition = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 3.6f;
                new GameObject("Floor").AddComponent<RoomLevel>();
                HudBuilder.Build(scene);
                extra?.Invoke(scene);
            });
        });
        game.host.LoadScene("HudBoot");
        game.host.Step();
        // Data comes before the stage and the floor, so beforeBuild can change loaded models and
        // the HUD is built from the changed values.
        game.RunTask(LocalDB.Init());
        UserPrefsModel.tutorialStage = tutorialStage;
        beforeBuild?.Invoke();
        game.host.LoadScene("HudFloor");
        game.host.Step(2);
    }

    public void Step(int frames = 1) => game.host.Step(frames);

    public void Dispose() => game.Dispose();
}
