/*
 * Checks the rows of the slug list: their order, the room they take in the scroll panel, unlocks,
 * bars that follow the slug, and the tap on a locked reward slug. Each test builds the floor
 * itself, because the stage or a callback must be given at construction. A visible row has scale 1
 * and a hidden one scale zero; the panel is 500 wide for each visible row plus 100.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class SlugScrollerTests : IDisposable
{
    /// <summary>
    /// Null until a test builds it, so list can't be read earlier, and Dispose allows for a test
    /// that failed before that point.
    /// </summary>
    private HudFloor floor;

    public void Dispose() => floor?.Dispose();

    private SlugScroller list => floor.ui.slugScroller;

    private void Open(int stage = 10, Action<Mossden.Engine.Core.Scene> extra = null)
    {
        floor = new HudFloor(stage, extra);
    }

    public static TheoryData<int> Seeds => new() { 1, 7, 42 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Rows_are_unlocked_first_by_id_and_the_locked_medlow_takes_no_place(int seed)
    {
        floor = new HudFloor(10, beforeBuild: () =>
        {
            // The registry's order doesn't matter: shuffle it before the list is built.
            var rng = new Random(seed);
            // ToList takes the pairs out before Clear empties the registry, and the fixed seed
            // makes each order repeatable.
            var shuffled = ActorModel.actors.ToList().OrderBy(_ => rng.Next()).ToList();
            ActorModel.actors.Clear();
            foreach (var (k, v) in shuffled) ActorModel.actors.Add(k, v);
        });
        var rows = list.listElements;
        Assert.Equal(ActorModel.actors.Count, rows.Count);
        var expected = rows.OrderBy(r => r.isUnlocked ? 0 : 1).ThenBy(r => r.id).Select(r => r.name).ToList();
        Assert.Equal(expected, rows.Select(r => r.name).ToList());
        var medlow = rows.Single(r => r.name == "Medlow");
        Assert.False(medlow.isUnlocked);
        Assert.Equal(Vector3.Zero, medlow.transform.localScale);
        int visible = rows.Count(r => r.transform.localScale.X == 1f);
        // Medlow is the only hidden row; the other locked rows keep their place.
        Assert.Equal(rows.Count - 1, visible);
        Assert.Equal(visible * 500f + 100f, list.scrollPanel.sizeDelta.X);
        var xs = rows.Where(r => r.transform.localScale.X == 1f).Select(r => ((RectTransform)r.transform).anchoredPosition.X).ToList();
        // Visible rows stand at 250, 750, 1250 and so on in list order, so a hidden row leaves no
        // gap.
        Assert.Equal(Enumerable.Range(0, visible).Select(i => 250f + 500f * i), xs);
        Assert.False(list.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unlock_shows_the_row_now_when_open_and_at_the_next_opening_when_closed(bool open)
    {
        Open();
        if (open) floor.ui.SlugButtonTap(false);
        int before = list.listElements.Count(r => r.transform.localScale.X == 1f);
        float width = list.scrollPanel.sizeDelta.X;
        ContentModel.Unlock("bonus");
        var medlow = list.listElements.Single(r => r.name == "Medlow");
        // A closed list still has the old state here; the row catches up only when the list is
        // opened below.
        Assert.Equal(open, medlow.isUnlocked);
        if (!open) floor.ui.SlugButtonTap(false);
        Assert.True(medlow.isUnlocked);
        Assert.Equal(1f, medlow.transform.localScale.X);
        Assert.Equal(width + 500f, list.scrollPanel.sizeDelta.X);
        Assert.Equal(before + 1, list.listElements.Count(r => r.transform.localScale.X == 1f));
        int unlocked = list.listElements.Count(r => r.isUnlocked);
        // The row must also move in among the unlocked ones, which come first, and not just change
        // its look.
        Assert.Contains(medlow, list.listElements.Take(unlocked));
    }

    [Fact]
    public void Bars_follow_the_slug_while_the_list_is_closed_at_twice_the_bar_width()
    {
        Open();
        var row = list.listElements.First(r => r.name == "Fizzwick");
        var slug = row.actor;
        Assert.Equal(row.energyBar.sizeDelta.X * 2f, row.maxEnergySize);
        slug.AddEnergy(-slug.energy + 50f, true);
        // The full mask is twice the bar's width, so 50 energy, half of the full 100, makes the
        // mask exactly as wide as the bar.
        Assert.Equal(row.energyBar.sizeDelta.X, row.energyMask.sizeDelta.X, 3);
        slug.AddXP(30, "");
        Assert.Equal(slug.level.ToString(), row.levelText.text);
        Assert.Equal(row.maxXPSize * slug.xpPercent, row.xpMask.sizeDelta.X, 3);
        Assert.False(list.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]   // the info tutorial
    [InlineData(3, false)]   // the tutorial
    public void A_locked_reward_slug_opens_its_popup_only_outside_the_tutorials(int stage, bool opens)
    {
        Open(stage);
        var row = list.listElements.First(r => r.name == "Zappet");
        Assert.True(row.isMissionReward);
        // A slug that is a mission reward shows lockedSlugButton in place of the ordinary
        // lockButton.
        Assert.True(row.lockedSlugButton.activeSelf);
        Assert.False(row.lockButton.activeSelf);
        row.SpawnSlug();
        // The same tap opens the popup at stage 10, while at 9 and 3 no popup may be current.
        Assert.Equal(opens ? "LockedSlug" : "", floor.popup.current);
    }

}
