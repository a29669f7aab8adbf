namespace Mossden.Engine.Core;

/// <summary>Resumes on the next frame that ran at least one fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
