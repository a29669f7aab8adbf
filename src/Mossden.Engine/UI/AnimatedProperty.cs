namespace Mossden.Engine.UI;

/// <summary>What an animation curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    AnchoredPositionX, AnchoredPositionY,
    SizeDeltaX, SizeDeltaY,
    LocalScaleX, LocalScaleY, LocalScaleXY,
    RotationZ,
    /// <summary>Alpha of the object's UI graphic or sprite renderer.</summary>
    ColorA,
    ColorR, ColorG, ColorB,
    CanvasGroupAlpha,
    ImageFillAmount,
    /// <summary>The object is active while the value is 0.5 or more.</summary>
    Active,
}
