namespace Engine.Content;

/// <summary>
/// An event that content can bind to methods. Those run first, then the listeners that code has added.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    public MethodCall[] Bindings = [];

    // Replaced, never changed, so that a listener may add or remove listeners.
    protected TListener[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, each => !each.Equals(listener));

    /// <summary>Removes the listeners; the bindings stay.</summary>
    public void Clear() => Listeners = [];

    protected static MethodCall[] ReadBindings(ContentNode node, ContentReader reader, Type? valueType) =>
        [.. node.AsList().Select(call => MethodCall.Read(call, reader, valueType))];
}

public sealed class Signal : SignalBase<Action>, IReadable<Signal>
{
    public static Signal Read(ContentNode node, ContentReader reader) =>
        new() { Bindings = ReadBindings(node, reader, null) };

    public void Raise()
    {
        Action[] listeners = Listeners;
        foreach (MethodCall binding in Bindings) binding.Invoke();
        foreach (Action listener in listeners) listener();
    }
}

/// <summary>A bound method gets the value if it takes one of this type and content gives it no other.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>, IReadable<Signal<T>>
{
    public static Signal<T> Read(ContentNode node, ContentReader reader) =>
        new() { Bindings = ReadBindings(node, reader, typeof(T)) };

    public void Raise(T value)
    {
        Action<T>[] listeners = Listeners;
        foreach (MethodCall binding in Bindings) binding.Invoke(value);
        foreach (Action<T> listener in listeners) listener(value);
    }
}
