/*
 * Copies an object graph in memory: SavedShape takes each object apart, and an empty instance is
 * refilled with copies of the parts. Copy recurses through CopyArray and CopyObject, which share
 * one table of finished and half-finished copies.
 */
namespace ZirkPackage;

/// <summary>Gives what saving and loading an object would give, without the bytes in between.</summary>
sealed class GraphCopier
{
    /// <summary>
    /// Maps source to copy by identity. An entry is made before the contents are copied, so shared
    /// references stay shared and cycles end.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? source)
    {
        if (source is null || IsImmutable(source.GetType())) return source;
        if (copies.TryGetValue(source, out object? known)) return known;
        return source is Array array ? CopyArray(array) : CopyObject(source);
    }

    static bool IsImmutable(Type type) => SavedShape.IsPrimitive(type) || type.IsEnum || type == typeof(string);

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        copies[source] = copy;
        // Clone is shallow, which is enough when the elements themselves cannot change.
        if (IsImmutable(source.GetType().GetElementType()!)) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(source.GetValue(i)), i);
        return copy;
    }

    object CopyObject(object source)
    {
        var shape = SavedShape.Of(source.GetType());
        object copy = shape.Create();
        if (!shape.Type.IsValueType) copies[source] = copy;
        object?[] values = shape.Split(source);
        for (int i = 0; i < values.Length; i++) values[i] = Copy(values[i]);
        shape.Fill(copy, values);
        return copy;
    }
}
