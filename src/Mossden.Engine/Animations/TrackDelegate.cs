namespace Mossden.Engine.Animations;

/// <summary>Start or end of an animation on a track.</summary>
public delegate void TrackDelegate(AnimationState state, int trackIndex);
