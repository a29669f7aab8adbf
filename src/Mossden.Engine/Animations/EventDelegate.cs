namespace Mossden.Engine.Animations;

/// <summary>An animation passed one of its events.</summary>
public delegate void EventDelegate(AnimationState state, int trackIndex, Event e);
