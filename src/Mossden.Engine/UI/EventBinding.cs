using System.Reflection;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Engine.UI;

/// <summary>
/// A scene-made binding of a UI event (a button's onClick, a scrollbar's onValueChanged...) to a method
/// of a component, called by name, with a fixed argument or with the event's own value. Because source,
/// target and argument are plain references, a copy of a template calls the copy's components. It
/// listens while it is enabled.
/// </summary>
public sealed class EventBinding : Behaviour
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> methodCache = new();

    private object subscribedEvent;
    private object token;
    private Action plainHandler;

    /// <summary>The component whose event is listened to.</summary>
    public Component source { get; set; }
    /// <summary>Name of the event property or field on <see cref="source"/> ("onClick", "onValueChanged", "onEndEdit"...).</summary>
    public string eventName { get; set; } = "onClick";
    public Component target { get; set; }
    public string method { get; set; }
    /// <summary>Passed to the method when <see cref="hasArgument"/> is set; may be a text, number, flag or an engine object.</summary>
    public object argument { get; set; }
    public bool hasArgument { get; set; }

    /// <summary>Calls <paramref name="method"/> of <paramref name="target"/> (with the event's value when it takes one) on the event.</summary>
    public static EventBinding Bind(Component source, string eventName, Component target, string method) =>
        Add(source, eventName, target, method, null, false);

    /// <summary>Calls <paramref name="method"/> of <paramref name="target"/> with <paramref name="argument"/> on the event.</summary>
    public static EventBinding Bind(Component source, string eventName, Component target, string method, object argument) =>
        Add(source, eventName, target, method, argument, true);

    private static EventBinding Add(Component source, string eventName, Component target, string method, object argument, bool has)
    {
        ArgumentNullException.ThrowIfNull(source);
        var b = source.gameObject.AddComponent<EventBinding>();
        b.enabled = false;
        b.source = source;
        b.eventName = eventName;
        b.target = target;
        b.method = method;
        b.argument = argument;
        b.hasArgument = has;
        b.enabled = true;
        return b;
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable() => Unsubscribe();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        subscribedEvent = null;
        token = null;
        plainHandler = null;
    }

    private void Subscribe()
    {
        Unsubscribe();
        if (!source.IsAlive() || string.IsNullOrEmpty(eventName)) return;
        object ev = ReadMember(source, eventName);
        switch (ev)
        {
            case EngineEvent plain:
                plainHandler = () => Fire(null);
                plain.AddListener(plainHandler);
                subscribedEvent = plain;
                break;
            case IValueEvent valued:
                token = valued.Subscribe(Fire);
                subscribedEvent = valued;
                break;
            default:
                Log.Warning("[EventBinding] " + source.GetType().Name + " has no UI event named " + eventName);
                break;
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvent is EngineEvent plain && plainHandler != null) plain.RemoveListener(plainHandler);
        else if (subscribedEvent is IValueEvent valued && token != null) valued.Unsubscribe(token);
        subscribedEvent = null;
        token = null;
        plainHandler = null;
    }

    private static object ReadMember(object obj, string name)
    {
        var t = obj.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var p = t.GetProperty(name, flags);
        if (p != null && p.GetIndexParameters().Length == 0) return p.GetValue(obj);
        return t.GetField(name, flags)?.GetValue(obj);
    }

    /// <summary>Calls the bound method now, as the event would with <paramref name="eventValue"/>.</summary>
    public void Fire(object eventValue)
    {
        if (!target.IsAlive() || string.IsNullOrEmpty(method)) return;
        object arg = hasArgument ? argument : eventValue;
        bool withArg = hasArgument || eventValue != null;
        var candidates = Methods(target.GetType(), method);
        MethodInfo chosen = null;
        object[] args = null;
        if (withArg)
            foreach (var m in candidates)
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && TryConvert(arg, ps[0].ParameterType, out var converted))
                {
                    chosen = m;
                    args = [converted];
                    break;
                }
            }
        if (chosen == null)
            foreach (var m in candidates)
                if (m.GetParameters().Length == 0)
                {
                    chosen = m;
                    args = [];
                    break;
                }
        if (chosen == null)
        {
            Log.Warning("[EventBinding] " + target.GetType().Name + " has no method " + method + " to take this event");
            return;
        }
        try { chosen.Invoke(target, args); }
        catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
    }

    private static MethodInfo[] Methods(Type type, string name)
    {
        if (methodCache.TryGetValue((type, name), out var ms)) return ms;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        ms = Array.FindAll(type.GetMethods(flags), m => m.Name == name && !m.IsGenericMethodDefinition);
        methodCache[(type, name)] = ms;
        return ms;
    }

    private static bool TryConvert(object value, Type to, out object result)
    {
        result = null;
        if (value == null) return !to.IsValueType;
        if (to.IsInstanceOfType(value))
        {
            result = value;
            return true;
        }
        if (value is IConvertible && (to.IsPrimitive || to == typeof(string) || to == typeof(decimal)))
        {
            try
            {
                result = Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { }
        }
        return false;
    }
}
