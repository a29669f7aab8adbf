/*
 * Tells AnimationState how long to blend when one animation replaces another; a mix of 0 switches
 * at once.
 */
namespace Mossden.Engine.Animations;

/// <summary>Mix times between pairs of animations of one rig.</summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(string from, string to), float> _mix = new();

    public AnimationStateData(SkeletonData skeletonData)
    {
        SkeletonData = skeletonData;
        DefaultMix = skeletonData?.DefaultMix ?? 0f;
    }

    public SkeletonData SkeletonData { get; }
    public float DefaultMix { get; set; }

    /// <summary>
    /// The pair is ordered: a mix set from walk to idle doesn't cover idle to walk, which still
    /// gets DefaultMix.
    /// </summary>
    public void SetMix(string fromName, string toName, float duration) => _mix[(fromName, toName)] = duration;

    public float GetMix(Animation from, Animation to)
    {
        if (from == null || to == null) return 0f;
        return _mix.TryGetValue((from.Name, to.Name), out var d) ? d : DefaultMix;
    }
}
