namespace Engine.Machines;

/// <summary>A value of a machine. It keeps the type that it was first given.</summary>
public sealed partial class Variable
{
    public required Type Type;
    public object? Value;

    public T? As<T>() => (T?)ConvertTo(typeof(T), Value);

    public void Assign(object? value) => Value = ConvertTo(Type, value);

    static object? ConvertTo(Type type, object? value) =>
        value is null || type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type);
}
