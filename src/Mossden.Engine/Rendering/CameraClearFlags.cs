/*
 * Chooses whether a camera fills its target with backgroundColor before drawing.
 */
namespace Mossden.Engine.Rendering;

public enum CameraClearFlags { SolidColor, Nothing }
