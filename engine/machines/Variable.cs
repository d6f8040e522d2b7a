namespace Engine.Machines;

/// <summary>A value of a machine. It keeps the type that it was first given.</summary>
public sealed class Variable : IReadable<Variable>
{
    static readonly Type[] ValueTypes =
    [
        typeof(int), typeof(float), typeof(bool), typeof(string),
        typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Colour), typeof(Area2),
    ];

    public required Type Type;
    public object? Value;

    public bool IsNumber => Type == typeof(int) || Type == typeof(float);

    /// <summary>
    /// Written as a <see cref="Literal"/>, or under the name of its type: <c>{ Vector3: [0, 1, 0] }</c>.
    /// </summary>
    public static Variable Read(ContentNode node, ContentReader reader)
    {
        if (node is ScalarNode { IsQuoted: true } text)
            return new Variable { Type = typeof(string), Value = text.Text };
        if (node is not MapNode { Entries: [var (typeName, value)] }) return Literal(node.AsText());

        Type type = Array.Find(ValueTypes, each => each.Name == typeName.Text)
            ?? ContentTypes.Find(typeName, typeof(object));
        if (value is ListNode { Items: var items } && (type.IsPrimitive || type.IsClass || items is [ListNode, ..]))
            type = type.MakeArrayType();
        return new Variable { Type = type, Value = reader.Read(value, type) };
    }

    /// <summary>Typed by its look: 1 is an int, 1.0 a float, true a bool, and anything else a text.</summary>
    public static Variable Literal(string text)
    {
        object value = int.TryParse(text, out int whole) ? whole
            : float.TryParse(text, out float number) && float.IsFinite(number) ? number
            : bool.TryParse(text, out bool flag) ? flag
            : text;
        return new Variable { Type = value.GetType(), Value = value };
    }

    /// <summary>An int also serves as a float, and a text as the member of an enumeration that it names.</summary>
    public bool ServesAs(Type type) =>
        type.IsAssignableFrom(Type)
        || (type == typeof(float) && Type == typeof(int))
        || (type.IsEnum && Value is string name && Enum.TryParse(type, name, ignoreCase: true, out _));

    public T? As<T>() => (T?)As(typeof(T));

    public object? As(Type type) => Converted(Value, type);

    public void Assign(object? value) => Value = Converted(value, Type);

    static object? Converted(object? value, Type type) => value switch
    {
        null => null,
        _ when type.IsInstanceOfType(value) => value,
        string name when type.IsEnum => Enum.Parse(type, name, ignoreCase: true),
        _ => Convert.ChangeType(value, type),
    };
}
