/*
 * Creates the whole level select once and returns its controller, with the panel inactive until
 * ShowLevelSelect(true) is called. Build sets up the panel, clips, title and close button, then
 * calls Card for each game. Card wires the play button to a controller method by name and, for a
 * lockable game, hands back the play button and padlock objects. The controller keeps those two
 * and switches between them each time it opens.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>
/// Lays out the level select panel on a floor's HUD canvas: three game cards (mossy waterfall shaft,
/// volcano park, snowy slope) with play buttons, padlocks over the locked ones, and a close button.
/// The panel starts hidden.
/// </summary>
public static class LevelSelectBuilder
{
    public static LevelSelectController Build(Transform canvas)
    {
        // Art and sounds are registered before anything below asks for them.
        MiniGameArt.RegisterAll();
        MiniGameSounds.RegisterAll();
        var panel = MiniGameUi.Rect("LevelSelect", canvas, new Vector2(0, -10), new Vector2(1160, 600));
        // The panel background takes raycasts, so a tap between the cards lands on it and not on
        // the floor's HUD behind.
        MiniGameUi.Image(panel, MiniGameArt.Card, null, sliced: true).raycastTarget = true;
        var select = panel.gameObject.AddComponent<LevelSelectController>();
        select.X_SFX = Resources.Load<AudioClip>(MiniGameSounds.LevelSelectClose);
        select.Play_SFX = Resources.Load<AudioClip>(MiniGameSounds.LevelSelectPlay);
        select.Lock_SFX = Resources.Load<AudioClip>(MiniGameSounds.LevelSelectLock);
        select.music = Resources.Load<AudioClip>(MiniGameSounds.LevelSelectMusic);

        MiniGameUi.Label("Title", panel, "Pick a game!", 58, new Vector2(0, 240), new Vector2(700, 80), Palette.Fern, 5f, Palette.White);
        // Centred at (530, 250) and 100 wide, the button ends exactly at the panel's right edge,
        // 580 from the middle.
        var close = MiniGameUi.Button("CloseButton", panel, "Pink", new Vector2(530, 250), new Vector2(100, 100), select, nameof(LevelSelectController.Close));
        MiniGameUi.Icon(close, MiniGameArt.CloseIcon, new Vector2(50, 50));

        // This game has no lock, so its play button stays active and neither object is kept. Cards
        // 340 wide at -370, 0 and 370 leave gaps of 30 between them.
        Card(panel, select, "TanglerootFalls", "Tangleroot Falls", MiniGameArt.FallsPicture, Palette.Moss, -370, nameof(LevelSelectController.LoadFalls), out _, out _, locked: false);
        Card(panel, select, "EmberspringPark", "Emberspring Park", MiniGameArt.ParkPicture, Palette.Tangerine, 0, nameof(LevelSelectController.LoadEmberspring), out select.EmberspringPlay, out select.EmberspringLock, locked: true);
        Card(panel, select, "Glimmerchute", "Glimmer Chute", MiniGameArt.ChutePicture, Palette.SkyDeep, 370, nameof(LevelSelectController.LoadGlimmerchute), out select.GlimmerchutePlay, out select.GlimmerchuteLock, locked: true);

        panel.gameObject.SetActive(false);
        return select;
    }

    /// <summary>
    /// The name argument prefixes the object names, as in EmberspringParkPlay, while title is the
    /// text shown. The play argument must name a method on the controller, which the callers ensure
    /// with nameof.
    /// </summary>
    private static void Card(Transform panel, LevelSelectController select, string name, string title, string picture, Color colour, float x, string play,
        out GameObject playButton, out GameObject lockImage, bool locked)
    {
        var card = MiniGameUi.Rect(name + "Card", panel, new Vector2(x, -40), new Vector2(340, 440));
        MiniGameUi.Image(card, MiniGameArt.Card, Palette.Tint(colour, 0.45f), sliced: true);
        MiniGameUi.Picture("Picture", card, picture, new Vector2(0, 80), new Vector2(300, 206));
        MiniGameUi.Label("Name", card, title, 36, new Vector2(0, -60), new Vector2(320, 50), Palette.White, 4f, Palette.Shade(colour, 0.6f));
        var button = MiniGameUi.Button(name + "Play", card, "Green", new Vector2(0, -150), new Vector2(200, 100), select, play);
        MiniGameUi.Icon(button, MiniGameArt.PlayIcon, new Vector2(56, 56));
        playButton = button.gameObject;
        // An out parameter needs a value on every path; null tells the caller that the card has no
        // padlock.
        lockImage = null;
        if (!locked) return;
        // The padlock shares the play button's position, so only one of them should be active at a
        // time.
        var lockRt = MiniGameUi.Rect(name + "Lock", card, new Vector2(0, -150), new Vector2(100, 116));
        var lockPicture = MiniGameUi.Image(lockRt, MiniGameArt.Padlock);
        lockPicture.raycastTarget = true;
        var tap = lockRt.gameObject.AddComponent<Button>();
        // No visual transition of its own: the answer to a tap is the pulse that LockTap starts.
        tap.transition = Transition.None;
        // The padlock's own transform goes along as the argument, so LockTap pulses the one that
        // was tapped.
        EventBinding.Bind(tap, "onClick", select, nameof(LevelSelectController.LockTap), lockRt.transform);
        lockImage = lockRt.gameObject;
        // Starts hidden; ShowLevelSelect turns it on if the game is still locked and hides the
        // play button.
        lockImage.SetActive(false);
    }
}
