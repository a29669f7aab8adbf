using System.Collections;
using Mossden.Engine.Physics;

namespace Mossden.Engine.Core;

/// <summary>
/// A component with a life: the engine calls the overridden callbacks below. Awake runs once when the
/// object is first active, OnEnable on every activation, Start once before the first Update, and
/// OnDisable/OnDestroy on the way out. Tasks (coroutines) live on a behaviour and end with it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledInternal = true;
    internal bool awakened;
    internal bool started;
    /// <summary>OnEnable ran and OnDisable is still due.</summary>
    internal bool enabledCalled;
    internal bool queuedForAwake;
    internal bool inStartList;
    internal int sequence;
    internal int order;
    internal BehaviourTypeInfo typeInfo;
    internal List<Coroutine> routines;

    public bool enabled
    {
        get => enabledInternal;
        set
        {
            if (enabledInternal == value) return;
            enabledInternal = value;
            Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, woken and not destroyed.</summary>
    public bool isActiveAndEnabled => enabledInternal && awakened && !destroyed && owner != null && owner.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>True when the app comes back to the foreground, false when it leaves it.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Starts a task; it runs to its first yield at once. Null (with a warning) on an inactive object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine, null);

    /// <summary>Starts the method of that name (returning IEnumerator, no argument or one) as a task.</summary>
    public Coroutine StartCoroutine(string methodName, object value = null) => Coroutines.StartByName(this, methodName, value);

    public void StopCoroutine(Coroutine routine) => Coroutines.Stop(this, routine);
    public void StopCoroutine(IEnumerator routine) => Coroutines.Stop(this, routine);
    /// <summary>Stops every task of this behaviour started by that method name.</summary>
    public void StopCoroutine(string methodName) => Coroutines.Stop(this, methodName);
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method of that name after <paramref name="time"/> scaled seconds.</summary>
    public void Invoke(string methodName, float time) => Invokes.Add(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) => Invokes.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Invokes.Cancel(this, methodName);
    public bool IsInvoking() => Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Invokes.IsInvoking(this, methodName);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        awakened = started = enabledCalled = queuedForAwake = inStartList = false;
        routines = null;
        typeInfo = null;
    }
}
