/*
 * Selects world or local axes for Transform's Translate and Rotate.
 */
namespace Mossden.Engine.Core;

public enum Space
{
    World,
    Self,
}
