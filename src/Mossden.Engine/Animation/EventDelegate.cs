namespace Mossden.Engine.Animation;

/// <summary>An animation passed one of its events.</summary>
public delegate void EventDelegate(AnimationState state, int trackIndex, Event e);
