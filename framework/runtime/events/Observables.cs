/*
 * Pairs a stored value with a list of listeners, in one struct for each value type. Assigning
 * Value stores first and then calls Raise, which hands the stored value to the listeners;
 * subscribing goes through Listeners.Observe, which adds the listener and calls it once with the
 * present value. The structs repeat one pattern by hand, so a change of behaviour in one has to be
 * made in the others; only ObservableLong adds arithmetic, which saturates.
 */
namespace ZirkPackage;

// One struct for each value type and no generic one, because saves record these types by name.

/// <summary>
/// A value with its change event. A new listener is told the value at once, and every assignment raises, equal or
/// not. Keep it in a plain field, like a <see cref="ZirkAction"/>.
/// </summary>
[Serializable]
public struct ObservableInt
{
    /// <summary>
    /// Null while nobody listens, and kept out of serialization, so that a stored struct carries
    /// its value and not the objects that listened.
    /// </summary>
    [NonSerialized] Action<int>? _onAction;
    int _value;

    public event Action<int>? Listener
    {
        // A null or already listed listener is neither added nor told the value, so subscribing
        // twice does not call it twice.
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public int Value
    {
        readonly get => _value;
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    /// <summary>
    /// The argument is read before the first listener runs: if one assigns 6 on hearing 5, those
    /// after it hear 6 first and then 5.
    /// </summary>
    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableLong
{
    [NonSerialized] Action<long>? _onAction;
    long _value;

    public event Action<long>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public long Value
    {
        readonly get => _value;
        // Add and Subtract end here, so a sum held at the limit still raises: at long.MaxValue,
        // Add(1) tells the listeners long.MaxValue again.
        set { _value = value; Raise(); }
    }

    /// <summary>Every gain goes through here, so that a balance or score at its top stays there.</summary>
    public void Add(long amount) => Value = _value.PlusSaturating(amount);

    /// <inheritdoc cref="Add"/>
    public void Subtract(long amount) => Value = _value.MinusSaturating(amount);

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableFloat
{
    [NonSerialized] Action<float>? _onAction;
    float _value;

    public event Action<float>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public float Value
    {
        readonly get => _value;
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableDouble
{
    [NonSerialized] Action<double>? _onAction;
    double _value;

    public event Action<double>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public double Value
    {
        readonly get => _value;
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableBool
{
    [NonSerialized] Action<bool>? _onAction;
    bool _value;

    public event Action<bool>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public bool Value
    {
        readonly get => _value;
        // Setting true twice calls the listeners twice, so one that counts changes must compare
        // for itself.
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableString
{
    [NonSerialized] Action<string?>? _onAction;
    /// <summary>
    /// Null in a default struct, so a listener must accept null from its first call on.
    /// </summary>
    string? _value;

    public event Action<string?>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public string? Value
    {
        readonly get => _value;
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}

/// <inheritdoc cref="ObservableInt"/>
[Serializable]
public struct ObservableVector2
{
    [NonSerialized] Action<Vector2>? _onAction;
    Vector2 _value;

    public event Action<Vector2>? Listener
    {
        add => Listeners.Observe(ref _onAction, value, _value);
        remove => Listeners.Remove(ref _onAction, value);
    }

    public Vector2 Value
    {
        // Hands out a copy; to move one coordinate, assign a whole new vector, which also raises.
        readonly get => _value;
        set { _value = value; Raise(); }
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise() => _onAction?.Invoke(_value);
}
