/*
 * Builds the chest popup as a tree of UI objects and hands the pieces to one ChestController,
 * which keeps the references it needs to run the show. Build registers art and sounds, fills a
 * full-screen ChestParent from back to front, switches that parent off and then wires the chest
 * button already on the HUD. Later siblings lie over earlier ones, so the order of creation is the
 * order of drawing. Picture, WideButton, Sparkles and Clip are helpers that turn a name, a place
 * and a size into a finished part.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The reward chest over the floor HUD: the countdown on the HUD's chest button and the full-screen chest
/// popup with its turning wheels, light, hand hint, reward display, claim and video buttons, sparkles and sounds.
/// </summary>
public static class ChestPopupBuilder
{
    public const string HolderName = "ChestPopup";

    /// <summary>Builds into the HUD after its other parts, so the popup lies over all of them.</summary>
    public static ChestController Build(RectTransform root, UIController ui)
    {
        // Sprites and clips are looked up by name further down, so both sets are registered before
        // the first lookup.
        ChestArt.RegisterAll();
        ChestSounds.RegisterAll();

        // Two nested full-screen objects: the holder stays active and carries the controller and
        // the audio sources, while the parent carries what is seen. Hiding the popup by switching
        // off the parent therefore leaves the controller and its sounds running.
        var holder = UiKit.Stretch(HolderName, root);
        var parent = UiKit.Stretch("ChestParent", holder);
        var chest = holder.gameObject.AddComponent<ChestController>();
        chest.ChestParent = parent.gameObject;

        // The backdrop takes every tap that misses the chest and the buttons.
        var backdrop = parent.gameObject.AddComponent<Image>();
        backdrop.sprite = SpriteLibrary.Load(ChestArt.Backdrop);
        backdrop.raycastTarget = true;

        // The wheels go from largest to smallest (700, 600, 500), so each smaller one lies on top
        // of the one before. They share the centre (0, 10) with the light and the sparkles, so
        // they turn about one point.
        chest.CogBg3 = Picture("CogBg3", parent, ChestArt.Wheel3, new Vector2(0, 10), new Vector2(700, 700));
        chest.CogBg2 = Picture("CogBg2", parent, ChestArt.Wheel2, new Vector2(0, 10), new Vector2(600, 600));
        chest.CogBg1 = Picture("CogBg1", parent, ChestArt.Wheel1, new Vector2(0, 10), new Vector2(500, 500));
        chest.Glow = Picture("Glow", parent, ChestArt.Glow, new Vector2(0, 10), new Vector2(560, 560));
        // Only the alpha changes; at 0.35 the wheels behind the light still show through it.
        chest.Glow.color = chest.Glow.color.WithAlpha(0.35f);

        var title = UiKit.Rect("Title", parent, Vector2.Zero, new Vector2(900, 80));
        // Both anchors sit at the top middle, so the title keeps its 70 units below the top edge
        // whatever the height of the screen. The position is set after the anchors because it is
        // measured from them.
        title.anchorMin = title.anchorMax = new Vector2(0.5f, 1);
        title.anchoredPosition = new Vector2(0, -70);
        UiKit.Text(title, "Treasure chest!", 58, Palette.Sun, outline: 6f, outlineColor: Palette.Outline(Palette.Tangerine));

        // The chest rocks on a holder of its own, so the taps' turns and the rocking add up.
        var rock = UiKit.Rect("ChestRock", parent, new Vector2(0, -20), new Vector2(340, 320));
        chest.Wobble = rock;
        var cog = UiKit.Rect("Cog", rock, Vector2.Zero, new Vector2(340, 320));
        var cogImage = cog.gameObject.AddComponent<Image>();
        cogImage.sprite = SpriteLibrary.Load(ChestArt.ChestShut);
        cogImage.raycastTarget = true;
        var tap = cog.gameObject.AddComponent<Button>();
        // The button leaves its image alone when pressed; the look of the chest changes through
        // the shut and open sprites given to the controller below.
        tap.transition = Transition.None;
        tap.onClick.AddListener(chest.OpenChest);
        chest.Cog = cog.gameObject;
        // Taken from the image itself, so the sprite for the shut chest is the one the popup
        // starts with.
        chest.ChestShutSprite = cogImage.sprite;
        chest.ChestOpenSprite = SpriteLibrary.Load(ChestArt.ChestOpen);

        var hand = UiKit.Rect("HandImage", parent, new Vector2(150, -120), new Vector2(150, 170));
        chest.HandImage = UiKit.Image(hand, ChestArt.Hand1);
        chest.HandSprite1 = SpriteLibrary.Load(ChestArt.Hand1);
        chest.HandSprite2 = SpriteLibrary.Load(ChestArt.Hand2);

        // The reward that pops out over the chest.
        var reward = UiKit.Rect("Reward", parent, new Vector2(0, 40), new Vector2(360, 360));
        UiKit.Image(reward, ChestArt.RewardBurst);
        // Scaled to nothing in x and y, so the reward is active but can't be seen until its scale
        // grows. Z stays at 1.
        reward.localScale = new Vector3(0f, 0f, 1f);
        chest.Reward = reward.gameObject;
        var coinPanel = UiKit.Stretch("CoinReward", reward);
        var heap = UiKit.Rect("CoinHeap", coinPanel, new Vector2(0, 30), new Vector2(180, 180));
        UiKit.Image(heap, ChestArt.CoinHeap);
        var coinText = UiKit.Rect("CoinText", coinPanel, new Vector2(0, -110), new Vector2(420, 80));
        chest.CoinText = UiKit.Text(coinText, "", 54, Palette.White, outline: 6f, outlineColor: Palette.Outline(Palette.Tangerine));
        chest.CoinReward = coinPanel.gameObject;
        // Both reward panels start switched off, so the burst shows neither coins nor food until
        // one of them is switched on.
        coinPanel.gameObject.SetActive(false);
        var foodPanel = UiKit.Stretch("FoodReward", reward);
        var food = UiKit.Rect("FoodImage", foodPanel, new Vector2(0, 10), new Vector2(75, 75));
        chest.FoodImage = UiKit.Image(food, ChestArt.Treat);
        var foodText = UiKit.Rect("FoodText", foodPanel, new Vector2(0, -125), new Vector2(420, 70));
        chest.FoodText = UiKit.Text(foodText, "A tasty treat!", 44, Palette.White, outline: 6f, outlineColor: Palette.Outline(Palette.Berry));
        chest.FoodReward = foodPanel.gameObject;
        // The same picture the food image starts with, kept apart so it can be put back after the
        // image has shown another sprite.
        chest.FoodFallback = SpriteLibrary.Load(ChestArt.Treat);
        foodPanel.gameObject.SetActive(false);

        // WideButton measures from the bottom middle, so both buttons stand 60 units above the
        // bottom edge. At 330 wide and 200 to either side of the middle they leave a gap of 70
        // units between them.
        chest.ClaimButton = WideButton("ClaimButton", parent, new Vector2(-200, 60), "Collect", null, chest.ClaimReward).gameObject;
        chest.VideoButton = WideButton("VideoButton", parent, new Vector2(200, 60), "One more!", HudArt.PlayIcon, chest.ShowVideo).gameObject;
        chest.ClaimButton.SetActive(false);
        chest.VideoButton.SetActive(false);

        // With a burst of 0 this system neither plays on awake nor has a rate or burst of its own,
        // so it gives no sparkles until other code drives it. The second system throws 40 stars at
        // the start of each play.
        chest.ChestParticleBg = Sparkles("ChestParticleBg", parent, burst: 0, Palette.White, ParticleSystemLook.Star, new Vector2(160, 360), 0.8f, new Vector2(34, 60));
        chest.ChestParticleOpen = Sparkles("ChestParticleOpen", parent, burst: 40, Palette.Tint(Palette.Sun, 0.4f), ParticleSystemLook.Star, new Vector2(140, 420), 1.3f, new Vector2(22, 48));

        // Two sources, so the background clip can keep its own volume of 0.6 and be stopped
        // without cutting off a tap or reward sound on the other.
        chest.ChestAudioSource = holder.gameObject.AddComponent<AudioSource>();
        chest.ChestBGAudioSource = holder.gameObject.AddComponent<AudioSource>();
        chest.ChestBGAudioSource.clip = Clip(ChestSounds.Loop);
        chest.ChestBGAudioSource.volume = 0.6f;
        chest.ChestTapClip = Clip(ChestSounds.Tap);
        chest.ChestLongSlideClip = Clip(ChestSounds.LongSlide);
        chest.ChestCoinClip = Clip(ChestSounds.Coin);
        chest.ChestFoodClip = Clip(ChestSounds.Food);
        chest.ChestHideClip = Clip(ChestSounds.Hide);
        chest.CoinClip = Clip(ChestSounds.Claim);
        // Hidden only once it is fully built. The countdown that follows belongs to the HUD's
        // button, outside this parent, and so stays visible.
        parent.gameObject.SetActive(false);

        BuildCountdown(ui, chest);
        return chest;
    }

    /// <summary>The HUD's chest button opens the chest; its countdown text ticks, and its face changes when a chest is due.</summary>
    private static void BuildCountdown(UIController ui, ChestController chest)
    {
        var button = ui.chestBTN;
        // Without a HUD button the popup is still built and returned; it only lacks the button and
        // countdown that lead to it.
        if (!button.IsAlive()) return;
        button.GetComponent<Button>()?.onClick.AddListener(chest.TestChest);
        var countdown = button.transform.Find("Countdown");
        // The tap was wired above, before this check, so a button with no Countdown child still
        // opens the chest but gets no timer and no ready or lock pictures.
        if (countdown == null) return;

        var ready = UiKit.Rect("ChestReady", button.transform, new Vector2(0, 3), new Vector2(180, 180));
        UiKit.Image(ready, ChestArt.ButtonReady);
        // Moved behind the button's other children, so the ready face acts as a background and
        // doesn't cover them.
        ready.SetAsFirstSibling();
        // The button starts in its waiting state: the ready face is off and the lock is on, until
        // the timer switches them.
        ready.gameObject.SetActive(false);
        var shut = UiKit.Rect("ChestClosed", button.transform, new Vector2(44, 40), new Vector2(56, 56));
        UiKit.Image(shut, ChestArt.ButtonLock);

        // Numbers at 60 and units at 40 (the rich-text runs), shown at a little over half size.
        var rt = (RectTransform)countdown;
        // The large box is shrunk by the scale: 420 by 90 becomes 231 by 49.5 on screen, and type
        // of 60 and 40 shows as 33 and 22.
        rt.sizeDelta = new Vector2(420, 90);
        rt.localScale = new Vector3(0.55f, 0.55f, 1f);
        // The lock and the ready face were added after the countdown, so the text is moved to the
        // end to be drawn over them.
        rt.SetAsLastSibling();
        var text = countdown.GetComponent<Text>();
        if (text != null)
        {
            text.fontSize = 60;
            text.outlineWidth = 9f;
        }
        // The timer sits on the countdown object itself, next to the text, and is given the two
        // pictures that stand for a due chest and a waiting one.
        var timer = countdown.gameObject.AddComponent<ChestTimerController>();
        timer.chestReady = ready.gameObject;
        timer.chestClosed = shut.gameObject;
    }

    private static Image Picture(string name, RectTransform parent, string sprite, Vector2 at, Vector2 size)
    {
        var rt = UiKit.Rect(name, parent, at, size);
        return UiKit.Image(rt, sprite);
    }

    private static RectTransform WideButton(string name, RectTransform parent, Vector2 fromBottom, string label, string icon, Action onClick)
    {
        // Created at zero and placed afterwards: the offset only counts from the bottom middle
        // once the anchors have been moved there.
        var rt = UiKit.Rect(name, parent, Vector2.Zero, new Vector2(330, 100));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.anchoredPosition = fromBottom;
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(HudArt.WideButton);
        image.type = ImageType.Sliced;
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        // The pressed picture is optional. When there is none the button keeps its default
        // transition, and the rest of it is built all the same.
        var pressed = SpriteLibrary.TryLoad(HudArt.Pressed(HudArt.WideButton));
        if (pressed != null)
        {
            button.transition = Transition.SpriteSwap;
            button.spriteState = new SpriteState { pressedSprite = pressed };
        }
        button.onClick.AddListener(onClick);
        // A button without an icon has its label in the middle. An icon at -110 pushes the label
        // 30 units to the right, so the pair stays balanced on the 330 wide button.
        float textX = 0;
        if (icon != null)
        {
            var i = UiKit.Rect("Play", rt, new Vector2(-110, 4), new Vector2(64, 64));
            UiKit.Image(i, icon);
            textX = 30;
        }
        var t = UiKit.Rect("Label", rt, new Vector2(textX, 4), new Vector2(240, 60));
        UiKit.Text(t, label, 38, Palette.White, outline: 4f, outlineColor: Palette.Fern);
        return rt;
    }

    /// <summary>Sparkles drawn over the HUD, measured in its units.</summary>
    private static ParticleSystem Sparkles(string name, RectTransform parent, int burst, Color color, ParticleSystemLook look, Vector2 speed, float life, Vector2 size)
    {
        var rt = UiKit.Rect(name, parent, new Vector2(0, 10), new Vector2(10, 10));
        var ps = rt.gameObject.AddComponent<ParticleSystem>();
        // The burst count decides both things: above zero the system plays on awake and gets one
        // burst at time 0, at zero it gets neither.
        ps.playOnAwake = burst > 0;
        ps.loop = false;
        ps.duration = life;
        ps.rateOverTime = 0f;
        if (burst > 0) ps.bursts.Add(new ParticleSystemBurst(0f, burst));
        // Lifetime, speed and size are ranges from low to high. A life of 0.8 gives sparkles that
        // last between 0.48 and 0.8 seconds.
        ps.startLifetime = new Vector2(life * 0.6f, life);
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startSpin = 180f;
        ps.startColor = color;
        // Whatever colour they start with, the sparkles end as a clear sun yellow, so they fade
        // out and don't vanish at once.
        ps.endColor = Palette.Sun.WithAlpha(0f);
        ps.endSize = 0.5f;
        ps.shape = ParticleSystemShapeType.Circle;
        ps.shapeRadius = 80f;
        ps.look = look;
        ps.sortingLayerName = "UI";
        // Counted from the HUD's own order, so the sparkles stay above it if that number changes.
        ps.sortingOrder = HudBuilder.SortingOrder + 5;
        return ps;
    }

    private static AudioClip Clip(string path) => ClipLibrary.TryLoad(path);
}
