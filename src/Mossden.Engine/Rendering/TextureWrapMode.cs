/*
 * Choices for Texture.wrapMode, which starts as Clamp on a new texture.
 */
namespace Mossden.Engine.Rendering;

public enum TextureWrapMode { Clamp, Repeat }
