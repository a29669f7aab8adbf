using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>
/// Every scene of the game with its build index. Each builder creates the scene's objects; a scene not
/// built for real yet gets a placeholder that names itself and leads on, so every route works end to end.
/// </summary>
public static class SceneRegistry
{
    public const string Splash = "Splash";
    public const string AppMaster = "AppMaster";
    public const string CoverScene = "CoverScene";
    public const string LoadingTransitionScene = "LoadingTransitionScene";
    public const string Floor1 = "Floor1";
    public const string Floor2 = "Floor2";
    public const string Floor3 = "Floor3";
    public const string TanglerootFalls = "TanglerootFalls";
    public const string EmberspringPark = "EmberspringPark";
    public const string Glimmerchute = "Glimmerchute";

    /// <summary>Scene names in build order: the splash scene is 0, the master scene 1.</summary>
    public static readonly string[] all =
    [
        Splash, AppMaster, CoverScene, LoadingTransitionScene, Floor1, Floor2, Floor3,
        TanglerootFalls, EmberspringPark, Glimmerchute,
    ];

    /// <summary>The builders of the scenes that have one; the rest get a placeholder.</summary>
    private static readonly IReadOnlyDictionary<string, Action<Scene>> builders = new Dictionary<string, Action<Scene>>
    {
        [Splash] = SplashSceneBuilder.Build,
        [AppMaster] = AppMasterBuilder.Build,
        [CoverScene] = CoverSceneBuilder.Build,
        [LoadingTransitionScene] = LoadingTransitionSceneBuilder.Build,
        [Floor1] = s => FloorSceneBuilder.Build(s, 1),
        [Floor2] = s => FloorSceneBuilder.Build(s, 2),
        [Floor3] = s => FloorSceneBuilder.Build(s, 3),
        [TanglerootFalls] = TanglerootFallsSceneBuilder.Build,
        [EmberspringPark] = EmberspringParkSceneBuilder.Build,
    };

    /// <summary>Registers every scene builder (and the templates they use).</summary>
    public static void RegisterAll()
    {
        Art.GameRigs.RegisterAll();
        for (int i = 0; i < all.Length; i++)
        {
            var name = all[i];
            SceneManager.Register(name, i, builders.TryGetValue(name, out var build) ? build : s => PlaceholderSceneBuilder.Build(name, s));
        }
        SceneManager.Register(EngineShowcaseScene.Name, EngineShowcaseScene.Build); // developer scene, after the game's
        SceneManager.Register(UiShowcaseScene.Name, UiShowcaseScene.Build); // developer scene
        SceneManager.Register(LevelSelectScene.Name, LevelSelectScene.Build); // developer scene
        SceneManager.Register(SlugShowcaseScene.Name, SlugShowcaseScene.Build); // developer scene
        SceneManager.Register(OffersShowcaseScene.Name, OffersShowcaseScene.Build); // developer scene
    }
}
