/*
 * Turns an object graph into bytes, starting from Write, which makes one writer for one graph.
 * WriteGraph puts out the header and the library, then drains a queue of objects, each becoming
 * one top-level record. Writing a record's values may add to that queue: classes and arrays are
 * queued and referred to by id, while primitives, structs and the first use of a string are
 * written in place. SavedShape supplies the members of an object and SavedTypes the stored names.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace ZirkPackage;

/// <summary>Writes an object graph in the [MS-NRBF] format.</summary>
sealed class NrbfWriter(BinaryWriter output)
{
    /// <summary>
    /// The order is the format's: a kind is written as its number, from 0 for Primitive to 7 for
    /// PrimitiveArray.
    /// </summary>
    enum BinaryType : byte { Primitive, String, Object, SystemClass, Class, ObjectArray, StringArray, PrimitiveArray }

    const int RootId = 1;
    const int LibraryId = 2;
    const int NoHeaderId = -1;
    const int MajorVersion = 1;
    const int MinorVersion = 0;
    const byte SingleArray = 0;
    const int DateKindShift = 62;

    /// <summary>
    /// Must agree with the switch in WritePrimitive: a type listed only here would be described but
    /// write no value bytes. A primitive that is missing here, such as char, makes CodeOf throw.
    /// </summary>
    static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(float)] = 11,
        [typeof(DateTime)] = 13,
        [typeof(uint)] = 15,
    };

    /// <summary>
    /// Keyed by identity, so two equal but separate objects get an id each, and one object reached
    /// twice is written once.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The id of the record that carried a type's full description. Later records of that type cite
    /// it instead of repeating the member list.
    /// </summary>
    readonly Dictionary<Type, int> describedBy = [];
    readonly Queue<object> pending = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first id handed out is 3.
    /// </summary>
    int lastId = LibraryId;

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteGraph(root);
        return stream.ToArray();
    }

    void WriteGraph(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(NoHeaderId);
        output.Write(MajorVersion);
        output.Write(MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(SavedTypes.LibraryName);

        ids[root] = RootId;
        pending.Enqueue(root);
        while (pending.TryDequeue(out object? next)) WriteRecord(next, ids[next]);
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    void WriteRecord(object value, int id)
    {
        if (value is Array array) WriteArray(array, id);
        else if (value is not string text) WriteObject(value, id);
        else
        {
            Begin(SerializationRecordType.BinaryObjectString, id);
            output.Write(text);
        }
    }

    void WriteObject(object value, int id)
    {
        var shape = SavedShape.Of(value.GetType());
        if (describedBy.TryAdd(shape.Type, id)) Describe(shape, id);
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(describedBy[shape.Type]);
        }
        // The values carry no names, so they must follow the order in which Describe listed the
        // members.
        object?[] values = shape.Split(value);
        for (int i = 0; i < values.Length; i++) WriteValue(values[i], shape.Members[i].Type);
    }

    void Describe(SavedShape shape, int id)
    {
        bool isSystem = SavedTypes.IsSystemType(shape.Type);
        Begin(isSystem
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(SavedTypes.StoredName(shape.Type));
        output.Write(shape.Members.Length);
        // Three loops, since the format wants all the names, then all the kinds, then the details
        // of those kinds that have any.
        foreach (SavedShape.Member member in shape.Members) output.Write(member.Name);
        foreach (SavedShape.Member member in shape.Members) output.Write((byte)KindOf(member.Type));
        foreach (SavedShape.Member member in shape.Members) WriteTypeDetails(member.Type);
        if (!isSystem) output.Write(LibraryId);
    }

    void WriteArray(Array array, int id)
    {
        Type element = array.GetType().GetElementType()!;
        if (array.Rank != 1 || element.IsArray) throw new SerializationException("Only flat arrays can be saved.");
        BinaryType kind = KindOf(element);
        Begin(kind switch
        {
            BinaryType.Primitive => SerializationRecordType.ArraySinglePrimitive,
            BinaryType.String => SerializationRecordType.ArraySingleString,
            BinaryType.Object => SerializationRecordType.ArraySingleObject,
            _ => SerializationRecordType.BinaryArray,
        }, id);

        // Only arrays of classes, structs or enums use the general array record, which states its
        // layout and rank before the length and its element kind after it. The other three records
        // imply these, so an int array of 3 is just its id, the length 3 and the code 8.
        bool ofClass = kind is BinaryType.Class or BinaryType.SystemClass;
        if (ofClass)
        {
            output.Write(SingleArray);
            output.Write(array.Rank);
        }
        output.Write(array.Length);
        if (ofClass) output.Write((byte)kind);
        WriteTypeDetails(element);
        foreach (object? item in array) WriteValue(item, element);
    }

    void WriteValue(object? value, Type declared)
    {
        // The declared type decides the form. An int in an int field is four bare bytes, since the
        // class description gave its type; in an object field it needs a record byte and the code
        // 8 first. Enums are not primitive here, so they go through WriteObject like structs.
        if (value is null) output.Write((byte)SerializationRecordType.ObjectNull);
        else if (SavedShape.IsPrimitive(value.GetType())) WritePrimitive(value, withType: !declared.IsValueType);
        // A struct is written in place, and its negative id says that nothing refers to it.
        else if (declared.IsValueType) WriteObject(value, -++lastId);
        else WriteReference(value);
    }

    void WriteReference(object value)
    {
        if (!ids.TryGetValue(value, out int id))
        {
            ids[value] = id = ++lastId;
            if (value is string)
            {
                // The first use of a string holds the whole record in place of a reference; later
                // uses refer to its id.
                WriteRecord(value, id);
                return;
            }
            // Queued rather than written here, because the enclosing record is still being
            // written. It also keeps long chains of objects from deepening the call stack.
            pending.Enqueue(value);
        }
        Begin(SerializationRecordType.MemberReference, id);
    }

    void WritePrimitive(object value, bool withType)
    {
        if (withType)
        {
            output.Write((byte)SerializationRecordType.MemberPrimitiveTyped);
            output.Write(CodeOf(value.GetType()));
        }
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case byte number: output.Write(number); break;
            case short number: output.Write(number); break;
            case int number: output.Write(number); break;
            case uint number: output.Write(number); break;
            case long number: output.Write(number); break;
            case float number: output.Write(number); break;
            case double number: output.Write(number); break;
            // Ticks fit in the low 62 bits and the kind takes the top two, so a UTC date, of kind
            // 1, has bit 62 set.
            case DateTime date: output.Write(date.Ticks | (long)date.Kind << DateKindShift); break;
        }
    }

    void WriteTypeDetails(Type type)
    {
        BinaryType kind = KindOf(type);
        // String, object and their arrays need no details, so nothing is written for them.
        if (kind is BinaryType.Primitive) output.Write(CodeOf(type));
        if (kind is BinaryType.PrimitiveArray) output.Write(CodeOf(type.GetElementType()!));
        if (kind is BinaryType.Class or BinaryType.SystemClass) output.Write(SavedTypes.StoredName(type));
        if (kind is BinaryType.Class) output.Write(LibraryId);
    }

    static byte CodeOf(Type primitive) => PrimitiveCodes.TryGetValue(primitive, out byte code)
        ? code
        : throw new SerializationException($"{primitive} cannot be saved.");

    static BinaryType KindOf(Type type)
    {
        if (SavedShape.IsPrimitive(type)) return BinaryType.Primitive;
        if (type == typeof(string)) return BinaryType.String;
        // Object and string must be tested before the last line, since they live in the core
        // library and would otherwise count as system classes.
        if (type == typeof(object)) return BinaryType.Object;
        if (type == typeof(string[])) return BinaryType.StringArray;
        if (type == typeof(object[])) return BinaryType.ObjectArray;
        if (type.IsArray && SavedShape.IsPrimitive(type.GetElementType()!)) return BinaryType.PrimitiveArray;
        return SavedTypes.IsSystemType(type) ? BinaryType.SystemClass : BinaryType.Class;
    }
}
