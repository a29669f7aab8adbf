namespace Mossden.Engine.Core;

/// <summary>Resumes after this frame's LateUpdate and drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
