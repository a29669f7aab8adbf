namespace Mossden.Engine.UI;

/// <summary>Screen-space canvases draw over the world in canvas pixels; world-space ones sit in the scene.</summary>
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }
