/*
 * Puts a mini-game test bench together in code: an orthographic camera, a canvas whose three large
 * buttons call one LevelSelect component by method name, and a clothing panel run by
 * LevelSelectEquip. Build registers art and sounds, creates the widgets, and leaves the panel's
 * contents to ChooserFiller. That component waits in a coroutine for the local database, then adds
 * a row of buttons per clothing slot. Each of these buttons carries its slot and item number in an
 * EquipData, which points back to the shared LevelSelectEquip.
 */
using System.Collections;
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.MiniGames;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene for trying the mini-games without the habitat: buttons start the falls runner, the
/// lava park or the skeleton test scene, and a sliding chooser sets the clothing the mini-game slug
/// wears. Start it with --scene LevelSelect.
/// </summary>
public static class LevelSelectScene
{
    public const string Name = "LevelSelect";

    public static void Build(Scene scene)
    {
        // Registration comes first because the widgets below refer to this art by name.
        MiniGameArt.RegisterAll();
        MiniGameSounds.RegisterAll();
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.backgroundColor = Palette.Tint(Palette.Lavender, 0.5f);
        cam.orthographicSize = 3.6f;
        var fit = camGo.AddComponent<CameraFit>();
        fit.UnitsForWidth = 7.2f;
        fit.isLandscape = true;

        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.transform;
        var select = canvasGo.AddComponent<LevelSelect>();

        MiniGameUi.Label("Title", root, "Mini-game test bench", 56, new Vector2(0, 290), new Vector2(900, 80), Palette.Ocean, 5f, Palette.White);
        Big(root, "FallsButton", "Green", "Tangleroot Falls", new Vector2(-400, 120), select, nameof(LevelSelect.LoadFalls));
        Big(root, "EmberspringButton", "Orange", "Emberspring Park", new Vector2(0, 120), select, nameof(LevelSelect.LoadEmberspring));
        Big(root, "RigTestButton", "Blue", "RigTestScene", new Vector2(400, 120), select, nameof(LevelSelect.LoadRoom));

        var chooser = canvasGo.AddComponent<LevelSelectEquip>();
        var toggle = MiniGameUi.Button("ClothesButton", root, "Pink", new Vector2(0, -290), new Vector2(260, 90), chooser, nameof(LevelSelectEquip.ShowHideEquips));
        MiniGameUi.Caption(toggle, "Clothes", 38);

        var panel = MiniGameUi.Rect("EquipPanel", root, new Vector2(0, -400), new Vector2(1200, 400), new Vector2(0.5f, 0f));
        MiniGameUi.Image(panel, MiniGameArt.Card, null, sliced: true).raycastTarget = true;
        chooser.EquipPanel = panel.gameObject;
        // The chooser field is filled after the component is added. Fill first needs it after its
        // wait, when it makes the first button.
        panel.gameObject.AddComponent<ChooserFiller>().chooser = chooser;
    }

    private static void Big(Transform root, string name, string colour, string text, Vector2 pos, Component target, string method)
    {
        var b = MiniGameUi.Button(name, root, colour, pos, new Vector2(360, 150), target, method);
        MiniGameUi.Caption(b, text, 36);
    }

    /// <summary>Fills the chooser with a "none" and a picture button per clothing item once the game data is in.</summary>
    private sealed class ChooserFiller : Behaviour
    {
        public LevelSelectEquip chooser;

        protected override void Start() => StartCoroutine(Fill());

        private IEnumerator Fill()
        {
            // The equipment table is read after this wait, because the rows are built once and
            // items that arrive later would get no button.
            yield return new WaitUntil(() => LocalDB.initialized);
            string[] slots = ["hat", "glasses", "tie"];
            for (int s = 0; s < slots.Length; s++)
            {
                // Rows are 120 apart: y is 130 for hats, 10 for glasses and -110 for ties.
                float y = 130 - s * 120;
                MiniGameUi.Label(slots[s] + "Label", transform, slots[s], 30, new Vector2(-520, y), new Vector2(120, 50), Palette.Ink);
                // An equipID of -1 stands for wearing nothing in this slot.
                Item(s, -1, "none", new Vector2(-400, y), null);
                int column = 0;
                foreach (var item in EquipableModel.equips.Values)
                {
                    if (!item.filename.StartsWith(slots[s], StringComparison.Ordinal)) continue;
                    // The rest of the file name after the slot word must be a whole number, which
                    // becomes the id: "hat12" gives 12, while "hat" alone or "hatbox" is skipped
                    // and takes up no column.
                    if (!int.TryParse(item.filename[slots[s].Length..], out int id)) continue;
                    Item(s, id, item.filename, new Vector2(-290 + column * 100, y), MiniGameArt.ClothingFolder + item.filename);
                    // Nine pictures fit in a row, at x from -290 to 510. Further matches in the
                    // table are left out.
                    if (++column >= 9) break;
                }
            }
        }

        private void Item(int slot, int id, string name, Vector2 pos, string picture)
        {
            // No target is passed here because the EquipData that handles the click does not exist
            // yet; it is added to the button below and bound last.
            var b = MiniGameUi.Button(name, transform, picture == null ? "Gold" : "Blue", pos, new Vector2(92, 92), null, null);
            if (picture != null) MiniGameUi.Icon(b, picture, new Vector2(70, 70));
            else MiniGameUi.Caption(b, "none", 24);
            var data = b.gameObject.AddComponent<EquipData>();
            data.mLevelSelectEquip = chooser;
            data.slotID = slot;
            data.equipID = id;
            EventBinding.Bind(b, "onClick", data, nameof(EquipData.EquipItem));
        }
    }
}
