using System.Collections;

namespace Mossden.Engine.Core;

/// <summary>Handle of a running task. Yield it from another task to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour host;
    internal IEnumerator routine;
    internal string methodName;
    internal WaitKind wait;
    internal double resumeAt;
    internal object waitOn;
    internal int lastStepFrame;
    internal List<Coroutine> waiters;

    internal Coroutine() { }

    /// <summary>True once the task has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal enum WaitKind { NextFrame, Scaled, Realtime, EndOfFrame, FixedStep, Custom, Operation, Task }
}
