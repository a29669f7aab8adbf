/*
 * Sets up a small stage for looking at slugs side by side. Build makes the camera, a painted
 * backdrop, a room, a UIController and a Spawner. The Spawner waits until LocalDB is ready,
 * creates the named slugs in a row once, and then starts a coroutine that gives them their
 * different states. The names tie the two steps together, since the coroutine picks each state by
 * actorName.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene: a plain room with a row of slugs, each in its own look, one of them tired, one happy,
/// one pulling a face and one dressed up. Start it with --scene SlugShowcase.
/// </summary>
public static class SlugShowcaseScene
{
    public const string Name = "SlugShowcase";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = new Color(0.98f, 0.9f, 0.75f);
        cam.transform.position = new Vector3(0, 0, -10);

        var backdrop = new GameObject("Backdrop");
        var sr = backdrop.AddComponent<SpriteRenderer>();
        sr.sprite = PaintRoom();
        sr.sortingLayerName = "Background";
        backdrop.transform.localScale = new Vector3(1f, 1f, 1f);

        var floor = new GameObject("Floor");
        floor.AddComponent<RoomLevel>();
        new GameObject("HUD").AddComponent<UIController>();
        new GameObject("Spawner").AddComponent<Spawner>();
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order is wall, stripes, floor, plank lines and
    /// skirting. Rows count downwards: the floor fills 640 to 1000, and the skirting at 630 to 650
    /// goes last to hide the seam.
    /// </summary>
    private static Sprite PaintRoom()
    {
        const int W = 1800, H = 1000;
        var p = new PixelPainter(W, H);
        p.RoundedRect(0, 0, W, H, 0, Palette.Tint(Palette.Lavender, 0.55f), 0, default, Palette.Tint(Palette.Lavender, 0.3f));
        for (int x = 60; x < W; x += 180) p.RoundedRect(x, 80, 70, 520, 30, Palette.Tint(Palette.Lavender, 0.7f).WithAlpha(0.6f));
        p.RoundedRect(0, 640, W, 360, 0, Palette.Sand, 0, default, Palette.Bark);
        for (int x = 0; x < W; x += 150) p.RoundedRect(x, 640, 6, 360, 0, Palette.Shade(Palette.Sand, 0.85f));
        p.RoundedRect(0, 630, W, 20, 0, Palette.Shade(Palette.Bark, 0.9f));
        return p.ToSprite("ShowcaseRoom", new Vector2(0.5f, 0.5f));
    }

    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// The order sets the places from left to right. A name changed here must also change in
        /// Dress, or that slug stays in its plain state.
        /// </summary>
        private static readonly string[] names = { "Fizzwick", "Puddlepip", "Emberly", "Glimmerwing", "Bashrock", "Lumora" };
        private bool done;

        protected override void Update()
        {
            // Checked each frame until the database is ready. The flag is set before spawning, so
            // the row is made only once.
            if (done || !LocalDB.initialized) return;
            done = true;
            for (int i = 0; i < names.Length; i++)
            {
                var slug = ActorController.Create(names[i]);
                // A slug that can't be created leaves a gap, as the places are counted from the
                // index.
                if (slug == null) continue;
                // The x runs from -7.5 to 7.5 in steps of 3, and every second slug stands 0.5
                // higher: index 0 is at (-7.5, -3.6) and index 1 at (-4.5, -3.1).
                slug.SetPosition(new Vector3(-7.5f + i * 3f, -3.6f + (i % 2) * 0.5f, 0f), true);
            }
            StartCoroutine(Dress());
        }

        private System.Collections.IEnumerator Dress()
        {
            // Two frames pass first, so the new slugs' own start-up can run before their state is
            // changed.
            yield return null;
            yield return null;
            foreach (var slug in FindObjectsOfType<ActorController>())
            {
                switch (slug.actorName)
                {
                    case "Puddlepip":
                        // The slug's handler comes off first, because Complete is raised at the
                        // end of every loop and AnimationComplete would then run each time round.
                        slug.skeletonAnimation.AnimationState.Complete -= slug.AnimationComplete;
                        slug.skeletonAnimation.AnimationState.SetAnimation(0, "eatGood01", true);
                        break;
                    case "Emberly":
                        slug.skeletonAnimation.AnimationState.Complete -= slug.AnimationComplete;
                        slug.skeletonAnimation.AnimationState.SetAnimation(0, "eatBad01", true);
                        break;
                    case "Glimmerwing":
                        // The item numbers are set first, since SwapEquipment takes none of them
                        // as arguments and works from the slug's fields.
                        slug.currHat = 5; slug.currGlasses = 3; slug.currTie = 1;
                        slug.SwapEquipment(false);
                        break;
                    case "Bashrock":
                        slug.actor.AddEnergy(-90f, true);
                        slug.hudController.ShowStats(true, true); // as if held: the bars stay
                        break;
                    case "Fizzwick":
                        slug.actor.AddEnergy(-30f, true);
                        slug.actor.AddXP(40, "");
                        slug.hudController.ShowStats(true, true);
                        break;
                    case "Lumora":
                        slug.currHat = 8; slug.currTie = 5;
                        slug.SwapEquipment(false);
                        break;
                }
            }
        }
    }
}
