using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace ZirkPackage;

/// <summary>
/// Builds registered types from [MS-NRBF] records. The bytes are not trusted: the work done is bounded by their
/// length. Members that the type lacks are passed over, and named for the caller; members that the record lacks stay
/// null or 0.
/// </summary>
sealed class NrbfReader(long budget, ISet<string>? unknownMembers)
{
    const int MaxDepth = 64;
    // A run of nulls takes two bytes however long it is, so an honest file can hold more values than bytes.
    const int SpareValues = 65_536;

    readonly Dictionary<SerializationRecordId, object> built = [];

    /// <summary>Whatever is wrong with the bytes is a <see cref="SerializationException"/> or another content error.</summary>
    /// <param name="unknownMembers">Gets "Type.member" for each member that a later build may have added.</param>
    public static T Read<T>(byte[] bytes, ISet<string>? unknownMembers = null)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes));
        }
        // The decoder's word for records of a kind that it does not read, which only damage can put in a save.
        catch (NotSupportedException unsupported)
        {
            throw new SerializationException(unsupported.Message, unsupported);
        }
        return (T)new NrbfReader(bytes.Length + SpareValues, unknownMembers).Convert(root, typeof(T), depth: 0)!;
    }

    object? Convert(object? stored, Type declared, int depth)
    {
        if (depth > MaxDepth) throw new SerializationException("The records are nested too deeply.");
        if (stored is PrimitiveTypeRecord boxed) stored = boxed.Value;
        object? value = stored is SerializationRecord record ? Build(record, depth) : stored;
        if (value is null || declared.IsInstanceOfType(value)) return value;
        if (declared.IsPrimitive && value.GetType().IsPrimitive) return Widened(value, declared);
        throw new SerializationException($"Found {value.GetType()} in place of {declared}.");
    }

    static object Widened(object value, Type declared)
    {
        try
        {
            return System.Convert.ChangeType(value, declared);
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException)
        {
            throw new SerializationException($"{value} does not fit {declared}.", error);
        }
    }

    object Build(SerializationRecord record, int depth)
    {
        if (built.TryGetValue(record.Id, out object? known)) return known;
        Type type = SavedTypes.Resolve(record.TypeName);
        return record is ArrayRecord array
            ? BuildArray(array, type, depth)
            : BuildObject((ClassRecord)record, type, depth);
    }

    object BuildObject(ClassRecord record, Type type, int depth)
    {
        var shape = SavedShape.Of(type);
        object instance = built[record.Id] = shape.Create();
        object?[] values = new object?[shape.Members.Length];
        for (int i = 0; i < values.Length; i++)
        {
            SavedShape.Member member = shape.Members[i];
            if (shape.Restores(member) && record.HasMember(member.Name))
                values[i] = Convert(record.GetRawValue(member.Name), member.Type, depth + 1);
        }
        shape.Fill(instance, values);
        foreach (string name in record.MemberNames)
        {
            if (!Array.Exists(shape.Members, member => member.Name == name)) unknownMembers?.Add($"{type.Name}.{name}");
        }
        return instance;
    }

    Array BuildArray(ArrayRecord record, Type type, int depth)
    {
        int length = record.Lengths[0];
        budget -= length;
        if (budget < 0) throw new SerializationException($"An array claims {length} items.");

        Type element = type.GetElementType()!;
        Array stored;
        try
        {
            stored = record.GetArray(type);
        }
        // The record's word for items of another type than its own array's.
        catch (InvalidOperationException mismatch)
        {
            throw new SerializationException(mismatch.Message, mismatch);
        }
        var array = Array.CreateInstance(element, length);
        built[record.Id] = array;
        for (int i = 0; i < length; i++) array.SetValue(Convert(stored.GetValue(i), element, depth + 1), i);
        return array;
    }
}
