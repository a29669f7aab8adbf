using Mossden.Data;
using Mossden.Engine.Animations;

namespace Mossden.Art;

/// <summary>
/// Registers the game's rigs with the engine's rig library: every slug answers
/// "RigAnims/Actors/&lt;name&gt;/&lt;name&gt;" and "RigAnims/MiniGames/Actors/&lt;name&gt;/&lt;name&gt;" (with "_rush"
/// for the fired form), drawn from its look.
/// </summary>
public static class GameRigs
{
    public const string RoomSlugs = "RigAnims/Actors/";
    public const string MiniGameSlugs = "RigAnims/MiniGames/Actors/";

    /// <summary>
    /// The mini-game rigs are drawn in the units of the slugs' collider data, where a resting slug's radius is
    /// about 40: a body of about 1.6 by 1.1 drawing units comes out near 40 rig units across its half.
    /// </summary>
    public const float MiniGameRigSize = 55f;

    /// <summary>The mini-game slug templates' scale: 40 rig units make about 1.2 world units.</summary>
    public const float MiniGameTemplateScale = 0.03f;

    /// <summary>The resource path of a slug's mini-game rig and template; "_rush" after it names the fired form.</summary>
    public static string MiniGamePath(string name) => MiniGameSlugs + name + "/" + name;

    /// <summary>The ending of the slug card's rig paths.</summary>
    public const string CardSuffix = "01_SkeletonData";

    private static bool registered;

    // Rigs are drawn from the game data: a new run may bring other records, so each run starts from fresh rigs.
    static GameRigs() => GameReset.Register(RigLibrary.ClearCache);

    /// <summary>The resource path of a slug's room rig (and its object template).</summary>
    public static string SlugPath(string name) => RoomSlugs + name + "/" + name;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        RigLibrary.RegisterPrefix(MiniGameSlugs, key =>
        {
            var last = key[(key.LastIndexOf('/') + 1)..];
            bool rush = last.EndsWith("_rush", StringComparison.Ordinal);
            var slug = rush ? last[..^5] : last;
            return SlugRig.Build(slug, SlugLooks.For(slug), rush, MiniGameRigSize);
        });
        RigLibrary.RegisterPrefix(RoomSlugs, key =>
        {
            var name = key[(key.LastIndexOf('/') + 1)..];
            // The card asks for "<name>01_SkeletonData": the same slug.
            if (name.EndsWith(CardSuffix, StringComparison.Ordinal)) name = name[..^CardSuffix.Length];
            return SlugRig.Build(name, SlugLooks.For(name));
        });
    }
}
