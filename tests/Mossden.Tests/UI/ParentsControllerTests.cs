/*
 * Drives the title screen's parents area: the age gate in front of it, its credits and top
 * buttons, and the links its rows open. The constructor sets two static hooks, a fixed clock and
 * an opener that records links instead of launching them, so results do not depend on the day of
 * the run. The gate test taps its way in from the title, while the others that need the area open
 * call Show(true) and skip the gate.
 */
using System.Numerics;
using Marzel.Core;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class ParentsControllerTests : IDisposable
{
    private readonly TitleScreen title = new();
    private readonly List<string> opened = new();

    public ParentsControllerTests()
    {
        // With the clock fixed, 1980 gives an age of about 46 and passes, while 2019 gives about 7
        // and fails.
        ChildGateTop.clock = () => new DateTime(2026, 12, 29);
        GlobalFuncs.opener = link => { opened.Add(link); return true; };
    }

    public void Dispose() => title.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the static instance, which becomes null once the area
    /// is destroyed.
    /// </summary>
    private ParentsController area => ParentsController.instance;

    /// <summary>Scrolls the list until the row is in the middle of the view, as a finger would, and taps it.</summary>
    private void TapRow(string button)
    {
        var row = (Mossden.Engine.UI.RectTransform)title.Find(button).transform;
        var content = area.scrollRect.content;
        // Rows lie at negative y, so negating gives the scroll offset, and taking off 200 leaves
        // the row below the top edge: a row at -700 gives 500.
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, -row.anchoredPosition.Y - 200f);
        // Left-over scroll speed could carry the row away during the step that comes before the
        // tap.
        area.scrollRect.StopMovement();
        title.game.host.Step(1);
        title.Tap(button);
    }

    [Theory]
    [InlineData("1980", true)]
    [InlineData("2019", false)]
    [InlineData(null, false)]
    public void The_parents_button_asks_the_gate_and_only_a_pass_opens_the_area(string year, bool opens)
    {
        title.Tap("ParentsButton");
        Assert.Equal(1, title.shots);
        Assert.True(ChildGateTop.Instance.isShown);
        Assert.False(area.isShown);

        // A null year stands for leaving the gate through its close button without an answer.
        if (year == null) title.Tap("ChildGateTop/CloseButton");
        else
        {
            ChildGateTop.Instance.ageTextField.text = year;
            title.Tap("ChildGateTop/ConfirmButton");
        }

        Assert.Equal(opens, area.isShown);
        Assert.False(ChildGateTop.Instance.isShown);
        Assert.False(CreditsController.instance.isShown);
    }

    [Fact]
    public void Without_an_area_in_the_scene_a_passed_gate_changes_nothing()
    {
        EngineObject.Destroy(area.gameObject);
        // The step comes before Show and Hide so that they run with no instance to act on.
        title.game.host.Step();
        ParentsController.Show(true);
        ParentsController.Hide();
        Assert.Null(ParentsController.instance);
        Assert.Empty(title.game.host.errors);
    }

    [Fact]
    public void Credits_replace_the_area_and_closing_them_returns_to_the_bare_title()
    {
        ParentsController.Show(true);
        TapRow("CreditsButton");
        Assert.True(CreditsController.instance.isShown);
        Assert.False(area.isShown);

        title.Tap("Credits/CloseButton");
        Assert.False(CreditsController.instance.isShown);
        // Closing the credits does not bring back the area they replaced.
        Assert.False(area.isShown);
        Assert.False(title.cover.fadedBG.gameObject.activeSelf);
    }

    [Fact]
    public void The_top_button_puts_the_list_back_where_it_began()
    {
        ParentsController.Show(true);
        var content = area.scrollRect.content;
        var top = content.anchoredPosition;
        // The position held on opening is the one the top button must restore; TapRow scrolls the
        // list away from it first.
        Assert.Equal(top, area.anchorPos);

        TapRow("TopButton");
        Assert.Equal(top, content.anchoredPosition);
    }

    [Theory]
    [InlineData("NewsletterButton", "none", "https://mossden.org/mobilenewsletter.php?app=mzmossden")]
    [InlineData("WebsiteButton", "none", "https://mossden.org/")]
    [InlineData("PrivacyButton", "none", "https://mossden.org/privacy")]
    [InlineData("FacebookButton", "none", "https://mossden.org/follow/facebook")]
    [InlineData("TwitterButton", "none", "https://mossden.org/follow/twitter")]
    [InlineData("LinkedInButton", "none", "https://mossden.org/follow/linkedin")]
    [InlineData("InstagramButton", "none", "https://mossden.org/follow/instagram")]
    [InlineData("PinterestButton", "none", "https://mossden.org/follow/pinterest")]
    [InlineData("RateButton", "none", null)]
    [InlineData("RateButton", "google", "market://details?id=org.mossden.game")]
    public void Each_link_button_hands_its_address_to_the_opener(string button, string market, string expected)
    {
        // The market is set before the row is tapped, since it decides the rate link: "none" opens
        // nothing.
        Stallo.MARKET = market;
        ParentsController.Show(true);
        TapRow(button);

        if (expected == null) Assert.Empty(opened);
        else Assert.Equal([expected], opened);
        Assert.Empty(title.game.host.errors);
    }
}
