namespace Mossden.Engine.Core;

/// <summary>Work that finishes on a later frame (scene loads, asset reads, cache releases). Tasks can yield it.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation> completedHandlers;

    public bool isDone { get; private set; }
    /// <summary>0..1; a scene load waiting for activation stops at 0.9.</summary>
    public float progress { get; internal set; }
    /// <summary>For scene loads: false holds the load at 0.9 until set back to true.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    /// <summary>Raised once when done; a handler added after completion is called at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value?.Invoke(this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    /// <summary>Marks the operation done and raises <see cref="completed"/>.</summary>
    protected internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var h = completedHandlers;
        completedHandlers = null;
        h?.Invoke(this);
    }
}
