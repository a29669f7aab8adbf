namespace Mossden.Engine.UI;

/// <summary>A value-carrying UI event that bindings can listen to without knowing its value type.</summary>
public interface IUIEventSource
{
    Type valueType { get; }

    /// <summary>Adds a listener taking the value boxed; returns a token for <see cref="Unsubscribe"/>.</summary>
    object Subscribe(Action<object> listener);

    void Unsubscribe(object token);
}
