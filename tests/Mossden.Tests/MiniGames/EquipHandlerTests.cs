/*
 * Checks which attachments and skin a slug's skeleton shows for given hat, glasses and tie ids.
 * Dress puts the ids into the static GameData, builds a rig, adds an EquipHandler and steps two
 * frames for it to act; the tests then read the slots by name through Shown.
 */
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.MiniGames;

namespace Mossden.Tests.MiniGames;

[Collection("Engine")]
public sealed class EquipHandlerTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    public void Dispose() => host.Dispose();

    private Skeleton Dress(int hat, int glasses, int tie, bool antennaeSkin = true)
    {
        GameData.currentHatId = hat;
        GameData.currentGlassesId = glasses;
        GameData.currentTieId = tie;
        var data = SlugRig.Build("tester");
        // Leaves a rig without the skin that a bare head otherwise gets.
        if (!antennaeSkin) data.Skins.RemoveAll(s => s.Name == "antennaeOn01");
        var go = new GameObject("Slug");
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = new SkeletonDataAsset("test/tester", data);
        anim.Initialize(true);
        var skeleton = anim.skeleton;
        // Both hat slots start out filled, so a slot the handler leaves alone can be told from one
        // it clears. With hat 9 the second slot still shows hat11; with no hat both are empty.
        skeleton.SetAttachment("hat1", "hat3");
        skeleton.SetAttachment("hat2", "hat11");
        go.AddComponent<EquipHandler>();
        host.Step(2);
        return skeleton;
    }

    private static string Shown(Skeleton s, string slot) => s.FindSlot(slot).Attachment?.Name;

    /// <summary>
    /// Ids 0 and 9 land in the first slot, 10 to 12 in the second, and the other slot keeps what
    /// Dress put there.
    /// </summary>
    [Theory]
    [InlineData(0, "hat0", "hat11", "default")]
    [InlineData(9, "hat9", "hat11", "default")]
    [InlineData(10, "hat3", "hat10", "default")]
    [InlineData(11, "hat3", "hat11", "default")]
    [InlineData(12, "hat3", "hat12", "default")]
    [InlineData(-1, null, null, "antennaeOn01")]
    public void Hats_go_to_their_slot_with_the_skin_they_need(int hat, string hat1, string hat2, string skin)
    {
        var s = Dress(hat, -1, -1);
        Assert.Equal(hat1, Shown(s, "hat1"));
        Assert.Equal(hat2, Shown(s, "hat2"));
        // A skeleton with no skin set counts as wearing the default one.
        Assert.Equal(skin, s.Skin?.Name ?? "default");
    }

    [Fact]
    public void No_hat_on_a_rig_without_the_antennae_skin_keeps_its_skin_and_clears_both_hat_slots()
    {
        var s = Dress(-1, -1, -1, antennaeSkin: false);
        var before = s.Skin;
        Assert.Null(Shown(s, "hat1"));
        Assert.Null(Shown(s, "hat2"));
        Assert.Same(before, s.Skin);
    }

    [Fact]
    public void Glasses_zero_are_real_and_only_minus_one_leaves_a_slot_empty()
    {
        var s = Dress(-1, 0, -1);
        Assert.Equal("glasses0", Shown(s, "glasses1"));
        Assert.Null(Shown(s, "tie1"));
        s = Dress(-1, -1, 12);
        Assert.Null(Shown(s, "glasses1"));
        Assert.Equal("tie12", Shown(s, "tie1"));
    }
}
