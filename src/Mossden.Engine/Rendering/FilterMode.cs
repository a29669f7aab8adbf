/*
 * Names three texture filtering choices; Point, being zero, is the default value.
 */
namespace Mossden.Engine.Rendering;

public enum FilterMode { Point, Bilinear, Trilinear }
