/*
 * Plays the "more apps" button and panel through the whole title screen, with simulated time, taps
 * and keys. `Start` writes the settings and builds the title on a fresh data folder. With a store
 * market the button slides in and opens a panel of tiles, and without one it stays hidden and the
 * panel refuses to open. The results are read from the scene objects, the host's logs and the
 * offline queue in the offers database.
 */
using System.Numerics;
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.MoreApps;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.UI;
using Mossden.Offers;
using Mossden.Scenes;
using Mossden.Tests.UI;

namespace Mossden.Tests.Offers;

/// <summary>The whole game started on the title, with a store market or without one.</summary>
[Collection("Engine")]
public sealed class MoreAppsScreenTests : IDisposable
{
    private readonly string dataDir = OffersBed.NewFolder();
    private TitleScreen title;

    /// <summary>
    /// The title goes first because the running game may hold files in the folder. A folder that
    /// still can't be deleted doesn't fail the test.
    /// </summary>
    public void Dispose()
    {
        title?.Dispose();
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The settings file must exist before the title is built. Null writes none, which is the
    /// install without a store market.
    /// </summary>
    private TitleScreen Start(string settings)
    {
        if (settings != null) File.WriteAllText(Path.Combine(dataDir, Stallo.SettingsFile), settings);
        title = new TitleScreen(dataDir);
        return title;
    }

    private static RectTransform Button(TitleScreen t) => (RectTransform)t.Find("MoreAppsButton").transform;

    [Fact]
    public void The_button_slides_in_with_the_featured_icon_opens_the_panel_and_back_closes_it_before_the_title_quits()
    {
        var t = Start(OffersBed.Store);
        Assert.Equal(CoverSceneBuilder.moreAppsHiddenPosition, Button(t).anchoredPosition);
        // By this time the slide has to be over, since the next check wants the exact end
        // position.
        t.game.host.StepSeconds(5.5f);
        Assert.Equal(MoreAppsButtonLoader.shownPosition, Button(t).anchoredPosition);
        var icon = Button(t).GetComponent<MoreAppsButtonLoader>().MoreAppsButtonIcon;
        Assert.Equal(128, icon.overrideSprite.texture.width);

        t.Tap("MoreAppsButton");
        var panel = MoreAppsController.instance;
        Assert.True(panel.isOpen);
        Assert.Contains("[MoreAppsController] Open More Apps", t.game.host.logs);
        t.game.host.Step(3);
        // Inactive tiles are left out, so the count covers just the ones the panel shows for its
        // six apps.
        var tiles = panel.GridGroup.GetComponentsInChildren<AppLoader>().Where(a => a.gameObject.activeSelf).ToList();
        Assert.Equal(6, tiles.Count);
        Assert.All(tiles, a => Assert.Equal(128, a.appImage.overrideSprite.texture.width));
        Assert.Equal(tiles.Select(a => a.app.name), tiles.Select(a => a.appText.text));
        Assert.Equal("Pebble Parade", panel.FLoader.featureText.text);
        Assert.Equal(512, panel.FLoader.featureImage.overrideSprite.texture.width);

        // The panel takes the first Escape and the title must not see it as a request to quit.
        // Only the second, with the panel closed, reaches the title.
        t.game.host.PressKey(KeyCode.Escape);
        t.game.host.Step(2);
        Assert.False(panel.isOpen);
        Assert.False(EngineLoop.isQuitRequested);
        t.game.host.PressKey(KeyCode.Escape);
        t.game.host.Step(2);
        Assert.True(EngineLoop.isQuitRequested);

        using var bed = new QueueReader();
        // The comma after 16 keeps a longer number such as 160 from matching.
        Assert.Contains(bed.Queue(), q => q.Contains("\"evt\":16,"));
    }

    [Fact]
    public void Without_a_store_market_the_button_never_moves_and_nothing_opens()
    {
        var t = Start(null);
        // Longer than the 5.5 seconds after which the button is fully shown in a game with a
        // store, so a late slide would be noticed.
        t.game.host.StepSeconds(6f);

        Assert.Equal(CoverSceneBuilder.moreAppsHiddenPosition, Button(t).anchoredPosition);
        // Called directly, since the hidden button can't be relied on for a tap. The refusal must
        // come from the controller itself.
        MoreAppsController.OpenMoreApps();
        Assert.False(MoreAppsController.instance.isOpen);
        Assert.Contains(t.game.host.errors, e => e.Contains("[MoreAppsController] No catalogue to show"));
        // Without a market the offers service must not even create its folder in the data folder.
        Assert.False(Directory.Exists(Path.Combine(dataDir, "Upsell")));
    }

    /// <summary>Reads the offline queue of the running game's offers database.</summary>
    private sealed class QueueReader : IDisposable
    {
        /// <summary>
        /// Goes through the static `UpsellManager.db`, so it works only while the game under test
        /// is still running. `rowid` order is the order of the table.
        /// </summary>
        public List<string> Queue()
        {
            Assert.True(UpsellManager.initializeDatabase());
            using var cmd = UpsellManager.db.CreateCommand();
            cmd.CommandText = "SELECT log FROM offlineLog ORDER BY rowid;";
            using var r = cmd.ExecuteReader();
            var list = new List<string>();
            while (r.Read()) list.Add(r.GetString(0));
            return list;
        }

        /// <summary>
        /// The connection belongs to `UpsellManager`, and the command and reader are closed in
        /// `Queue`, so nothing is left to release.
        /// </summary>
        public void Dispose() { }
    }
}
