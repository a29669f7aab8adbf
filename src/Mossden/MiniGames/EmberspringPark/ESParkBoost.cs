using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>A flame ring: pulses while it waits, flashes wide when the slug flies through.</summary>
public class ESParkBoost : Behaviour
{
    public SkeletonAnimation boostAnimation;
    public AnimationState animState;

    protected override void Awake()
    {
        if (boostAnimation == null || !boostAnimation.valid) return;
        animState = boostAnimation.state;
        animState.Complete += OnComplete;
    }

    protected override void OnEnable()
    {
        if (animState == null) return;
        // Rings are switched on all through a run: one still on its pulse starts it over in place.
        var current = animState.GetCurrent(0);
        if (current != null && current.Loop && current.Next == null && current.Animation.Name == "idle01") current.Time = 0f;
        else animState.SetAnimation(0, "idle01", true);
    }

    public void Boost() => animState?.SetAnimation(0, "action01", false);

    private void OnComplete(AnimationState state, int trackIndex, int loopCount)
    {
        if (state.GetCurrent(trackIndex)?.Animation?.Name == "action01") state.SetAnimation(0, "idle01", true);
    }
}
