namespace Mossden.Engine.Animations;

/// <summary>An animation reached its end; <paramref name="loopCount"/> counts the cycles finished so far (1 on the first).</summary>
public delegate void CompleteDelegate(AnimationState state, int trackIndex, int loopCount);
