/*
 * Names the six states a video player can be in.
 */
namespace Mossden.Engine.Platform;

public enum VideoPlayerState
{
    Idle,
    Loading,
    Ready,
    Playing,
    Paused,
    Stopped,
}
