/*
 * Holds a listener list in a struct, for events with none to five arguments. Subscribing and
 * unsubscribing go through Listeners, which replaces the delegate in the field, and Raise calls
 * whatever the field holds at that moment. Nothing is remembered between raises, so unlike with
 * the observable structs a late subscriber hears only the next one. The variants differ only in
 * their arguments, so a change to one belongs in all.
 */
namespace ZirkPackage;

/// <summary>Marks the event structs, which saves leave out.</summary>
public interface IZirkAction
{
    /// <summary>How many listen to it now.</summary>
    int ListenerCount { get; }
}

/// <summary>
/// An event held in place by its owner. It is a mutable struct: keep it in a plain field, since a property, a
/// readonly field or a list element hands out a copy, and whoever subscribes to the copy hears nothing.
/// </summary>
[Serializable, RunTime]
public struct ZirkAction : IZirkAction
{
    /// <summary>
    /// Null until the first subscription and again once the last listener is removed, which is why
    /// the count and Raise both allow for null.
    /// </summary>
    [NonSerialized] Action? _onAction;

    public event Action? Listener
    {
        add => Listeners.Add(ref _onAction, value);
        // Matches by target and method, so pass the same method or a kept delegate; removing one
        // that is not listed changes nothing.
        remove => Listeners.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Listeners run in the order they subscribed, and an exception from one reaches the caller and
    /// skips the rest.
    /// </summary>
    public readonly void Raise() => _onAction?.Invoke();
}

/// <inheritdoc cref="ZirkAction"/>
[Serializable, RunTime]
public struct ZirkAction<T> : IZirkAction
{
    [NonSerialized] Action<T>? _onAction;

    public event Action<T>? Listener
    {
        add => Listeners.Add(ref _onAction, value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    /// <summary>
    /// Builds a new array on each read while anyone listens, so avoid it in code that runs every
    /// frame.
    /// </summary>
    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    public readonly void Raise(T value) => _onAction?.Invoke(value);
}

/// <inheritdoc cref="ZirkAction"/>
[Serializable, RunTime]
public struct ZirkAction<T1, T2> : IZirkAction
{
    [NonSerialized] Action<T1, T2>? _onAction;

    public event Action<T1, T2>? Listener
    {
        add => Listeners.Add(ref _onAction, value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    /// <summary>
    /// Drops the listeners of every subscriber, so calling it is a matter for the owner of the
    /// event.
    /// </summary>
    public void RemoveAllListener() => _onAction = null;

    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    public readonly void Raise(T1 first, T2 second) => _onAction?.Invoke(first, second);
}

/// <inheritdoc cref="ZirkAction"/>
[Serializable, RunTime]
public struct ZirkAction<T1, T2, T3> : IZirkAction
{
    [NonSerialized] Action<T1, T2, T3>? _onAction;

    public event Action<T1, T2, T3>? Listener
    {
        add => Listeners.Add(ref _onAction, value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    public readonly void Raise(T1 first, T2 second, T3 third) => _onAction?.Invoke(first, second, third);
}

/// <inheritdoc cref="ZirkAction"/>
[Serializable, RunTime]
public struct ZirkAction<T1, T2, T3, T4> : IZirkAction
{
    [NonSerialized] Action<T1, T2, T3, T4>? _onAction;

    public event Action<T1, T2, T3, T4>? Listener
    {
        add => Listeners.Add(ref _onAction, value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    public readonly void Raise(T1 first, T2 second, T3 third, T4 fourth) =>
        _onAction?.Invoke(first, second, third, fourth);
}

/// <inheritdoc cref="ZirkAction"/>
[Serializable, RunTime]
public struct ZirkAction<T1, T2, T3, T4, T5> : IZirkAction
{
    [NonSerialized] Action<T1, T2, T3, T4, T5>? _onAction;

    public event Action<T1, T2, T3, T4, T5>? Listener
    {
        // The result of Add is dropped, so a refused null or repeated listener passes without
        // notice.
        add => Listeners.Add(ref _onAction, value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly int ListenerCount => _onAction?.GetInvocationList().Length ?? 0;

    public readonly void Raise(T1 first, T2 second, T3 third, T4 fourth, T5 fifth) =>
        _onAction?.Invoke(first, second, third, fourth, fifth);
}
