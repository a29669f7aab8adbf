namespace Mossden.Engine.Core;

/// <summary>A value-carrying event that bindings can listen to without knowing its value type.</summary>
public interface IValueEvent
{
    Type valueType { get; }

    /// <summary>Adds a listener taking the value boxed; returns a token for <see cref="Unsubscribe"/>.</summary>
    object Subscribe(Action<object> listener);

    void Unsubscribe(object token);
}
