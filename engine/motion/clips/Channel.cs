namespace Engine.Motion;

/// <summary>
/// Something that clips can move, seen as up to four numbers: a part of a pose or a component's field.
/// </summary>
sealed class Channel
{
    /// <summary>Angles added to the rest turn: what most clips move.</summary>
    public static readonly Channel Turn = new(
        typeof(Vector3),
        target => ((SceneObject)target).LocalRotation.AsVector4(),
        (target, value) => ((SceneObject)target).LocalRotation = value.AsQuaternion())
    {
        Neutral = Vector4.Zero,
        Combine = (rest, angles) => Turned(rest.AsQuaternion(), angles).AsVector4(),
        IsIndivisible = true,
        ReadsAsWritten = true,
    };

    static readonly Dictionary<string, Channel> OfObjects = new()
    {
        ["move"] = new(typeof(Vector3), target => new Vector4(PlaceOf((SceneObject)target), 0), Place)
        {
            Neutral = Vector4.Zero,
            Combine = (rest, offset) => rest + offset,
        },
        ["turn"] = Turn,
        ["scale"] = new(typeof(Vector3), target => new Vector4(((SceneObject)target).LocalScale, 0),
            (target, value) => ((SceneObject)target).LocalScale = value.AsVector3())
        {
            Neutral = Vector4.One,
            Combine = (rest, factor) => rest * factor,
        },
        ["active"] = new(typeof(bool), target => ToNumbers(((SceneObject)target).IsActive),
            (target, value) => ((SceneObject)target).SetActive(ToFlag(value))),
    };

    Channel(Type valueType, Func<object, Vector4> read, Action<object, Vector4> write) =>
        (ValueType, Read, Write) = (valueType, read, write);

    /// <summary>The type that its keys are written in.</summary>
    public Type ValueType { get; }

    public Func<object, Vector4> Read { get; }

    public Action<object, Vector4> Write { get; }

    /// <summary>Where keys are offsets from the rest pose: the offset that changes nothing.</summary>
    public Vector4? Neutral { get; private init; }

    /// <summary>What to write, given the value at rest and that of the clips.</summary>
    public Func<Vector4, Vector4, Vector4> Combine { get; private init; } = (_, value) => value;

    /// <summary>Whether moving one axis changes all the numbers that are written.</summary>
    public bool IsIndivisible { get; private init; }

    /// <summary>Whether what is written reads back to the bit, so that it need not be read.</summary>
    public bool ReadsAsWritten { get; private init; }

    public static Channel OfObject(ScalarNode name) =>
        OfObjects.GetValueOrDefault(name.Text)
            ?? throw ContentException.Unknown(name, "part of a pose", OfObjects.Keys);

    /// <summary>Null for a member that is no number, flag, vector or colour.</summary>
    public static Channel? OfMember(AuthoredMember member) =>
        Of<float>(member, value => new Vector4(value), numbers => numbers.X)
        ?? Of<int>(member, value => new Vector4(value), numbers => Maths.Round(numbers.X))
        ?? Of<bool>(member, ToNumbers, ToFlag)
        ?? Of<Vector2>(member, value => new Vector4(value, 0, 0), numbers => numbers.AsVector2())
        ?? Of<Vector3>(member, value => new Vector4(value, 0), numbers => numbers.AsVector3())
        ?? Of<Colour>(member, value => value.ToVector(), Colour.FromVector);

    /// <summary>A key's value. One number fills all four places, whichever axis it is for.</summary>
    public static Vector4 KeyNumbers(object? value) => value switch
    {
        bool flag => ToNumbers(flag),
        Vector2 vector => new Vector4(vector, 0, 0),
        Vector3 vector => new Vector4(vector, 0),
        Colour colour => colour.ToVector(),
        _ => new Vector4(Convert.ToSingle(value)),
    };

    /// <summary>The rest turn, turned on by Euler angles.</summary>
    public static Quaternion Turned(Quaternion rest, Vector4 angles) => rest * Rotations.Euler(angles.AsVector3());

    static Vector4 ToNumbers(bool flag) => flag ? Vector4.One : Vector4.Zero;

    static bool ToFlag(Vector4 numbers) => numbers.X >= 0.5f;

    static Channel? Of<T>(AuthoredMember member, Func<T, Vector4> toNumbers, Func<Vector4, T> fromNumbers)
    {
        if (member.Type != typeof(T)) return null;
        (Func<object, T> get, Action<object, T> set) = (member.Getter<T>(), member.Setter<T>());
        return new Channel(
            typeof(T), target => toNumbers(get(target)), (target, value) => set(target, fromNumbers(value)));
    }

    // A canvas object moves relative to its anchors, so that a clip outlasts a change of the window's size.
    static Vector3 PlaceOf(SceneObject target) =>
        target.Rect?.AnchoredPosition.WithZ(target.LocalPosition.Z) ?? target.LocalPosition;

    static void Place(object target, Vector4 place)
    {
        var moved = (SceneObject)target;
        moved.LocalPosition = moved.Rect is null ? place.AsVector3() : moved.LocalPosition with { Z = place.Z };
        moved.Rect?.AnchoredPosition = place.AsVector2();
    }
}
