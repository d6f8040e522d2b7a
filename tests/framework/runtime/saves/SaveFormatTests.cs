/*
 * Checks that FileManager and the platform's BinaryFormatter can read each other's saves, and that
 * unregistered types, oversized arrays and endless nesting end in a SerializationException. For
 * the round trip, Filled builds a FileData from running numbers, one of the routes carries it
 * across, and the lines that Values makes of both ends are compared. Filled and Values both get
 * their fields from Fields, so a field is either filled and compared or left out of both. The
 * constructor registers UserData and Purse before each test, because the reader refuses types it
 * was not told about.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using ZirkPackage;
using ZirkPackage.Brasswick;

#pragma warning disable SYSLIB0011 // The old formatter is here as an independent witness of the format.

namespace Tests;

public sealed class SaveFormatTests : WorldTest
{
    int _lastValue;

    public SaveFormatTests()
    {
        SavedTypes.Register<UserData>();
        SavedTypes.Register<Purse>();
    }

    static BinaryFormatter Formatter => new() { Binder = new AnyLibraryBinder() };

    /// <summary>
    /// The number is the item count of every collection, so 0 covers the empty ones. A route name
    /// the switch does not list falls through to the deep copy.
    /// </summary>
    public static TheoryData<int, string> Routes => new()
    {
        { 2, "ours to theirs" }, { 0, "ours to theirs" }, { 2, "theirs to ours" }, { 0, "theirs to ours" },
        { 2, "ours to ours" }, { 2, "copy" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Every_field_of_the_save_survives(int itemsInCollections, string route)
    {
        var record = (FileData)Filled(typeof(FileData), itemsInCollections);
        object arrived = route switch
        {
            "ours to theirs" => Formatter.Deserialize(new MemoryStream(FileManager.ToByteArray(record))),
            "theirs to ours" => FileManager.ByteArrayToObject<FileData>(WrittenByThem(record)),
            "ours to ours" => FileManager.ByteArrayToObject<FileData>(FileManager.ToByteArray(record)),
            _ => Utility.DeepClone(record),
        };

        // Two walks that found nothing would also compare equal, so this first proves that Values
        // reached a value three fields down.
        Assert.Contains(Values(record), line => line.Contains("_gameData._coin._value"));
        // Values gives a collection a line of its own after its items, which tells an empty one
        // from null, and it writes dates as ticks and kind, so a lost kind shows up.
        Assert.Equal(Values(record), Values(arrived));
    }

    [Fact]
    public void Shared_objects_stay_shared_and_listeners_stay_behind()
    {
        var purse = new Purse { Notes = ["a", null, "a"] };
        (purse.Spare, purse.Coins.Value) = (purse.Notes, 1200);
        int calls = 0;
        purse.Coins.Listener += _ => calls++;
        purse.Changed.Listener += () => calls++;

        byte[] bytes = FileManager.ToByteArray(purse);
        foreach (Purse copy in new[] { Utility.Clone(purse), FileManager.ByteArrayToObject<Purse>(bytes) })
        {
            Assert.Equal(1200, copy.Coins.Value);
            Assert.Equal(purse.Notes, copy.Notes);
            Assert.NotSame(purse.Notes, copy.Notes);
            // Notes and Spare were one list before the trip, so two equal but separate lists would
            // be a failure here.
            Assert.Same(copy.Notes, copy.Spare);
            copy.Coins.Raise();
            copy.Changed.Raise();
        }
        // The count runs from the moment the listeners were attached and includes the four raises
        // on the two copies. A copy that had carried both listeners along would bring it to at
        // least 2.
        Assert.Equal(1, calls);
        // The platform's own decoder looks at the raw bytes, which shows that the field was never
        // written, not merely ignored on reading.
        Assert.False(NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).HasMember("Changed"));
    }

    [Fact]
    public void A_member_that_was_renamed_is_passed_over_and_its_successor_left_empty()
    {
        var purse = new Purse { Notes = ["kept"], Spare = ["lost"] };
        // The replacement name is as long as the old one, five bytes, so it can be written over it
        // in place and the length stored with the name still holds.
        byte[] bytes = FileManager.ToByteArray(purse);
        "Spore"u8.CopyTo(bytes.AsSpan(bytes.IndexOf("Spare"u8)));

        Purse read = FileManager.ByteArrayToObject<Purse>(bytes);

        Assert.Equal(["kept"], read.Notes);
        Assert.Null(read.Spare);
    }

    /// <summary>
    /// FileData accepts any object, so the stranger gets into the bytes and the refusal has to come
    /// from the reader.
    /// </summary>
    [Fact]
    public void A_type_that_is_not_registered_is_never_made() => Assert.Throws<SerializationException>(() =>
        FileManager.ByteArrayToObject<FileData>(WrittenByThem(new FileData(new Stranger()))));

    [Fact]
    public void A_few_bytes_cannot_claim_a_huge_array()
    {
        // The list is empty but has room for a million entries, and the other writer stores that
        // backing array as a single run of nulls, which is why so long an array fits in under 2000
        // bytes.
        byte[] bytes = WrittenByThem(new Purse { Notes = new(1_000_000) });
        Assert.True(bytes.Length < 2000);
        var refusal = Assert.Throws<SerializationException>(() => FileManager.ByteArrayToObject<Purse>(bytes));
        // The size in the message ties the refusal to the array's length and not to some other
        // fault in the bytes.
        Assert.Contains("1000000", refusal.Message);
    }

    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_runs_out()
    {
        // Each step wraps the previous FileData in a new one. A real stack overflow cannot be
        // caught in .NET and would end the whole test run, so the depth must be refused with an
        // exception.
        FileData nest = Enumerable.Range(0, 50_000).Aggregate(new FileData(), (inner, _) => new FileData(inner));
        Assert.Throws<SerializationException>(
            () => FileManager.ByteArrayToObject<FileData>(FileManager.ToByteArray(nest)));
    }

    static byte[] WrittenByThem(object graph)
    {
        var stream = new MemoryStream();
        Formatter.Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>
    /// GetFields does not return private fields declared by a base class, so those are neither
    /// filled nor compared.
    /// </summary>
    static IEnumerable<FieldInfo> Fields(Type type) => type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)));

    /// <summary>One line for each value in the graph, with the path to it.</summary>
    static IEnumerable<string> Values(object? value, string path = "") => value switch
    {
        DateTime date => [$"{path} = {date.Ticks} {date.Kind}"],
        null or IConvertible => [$"{path} = {value ?? "null"}"],
        IEnumerable items => items.Cast<object>().SelectMany((item, i) => Values(item, $"{path}[{i}]")).Append(path),
        _ => Fields(value.GetType()).SelectMany(field => Values(field.GetValue(value), $"{path}.{field.Name}")),
    };

    /// <summary>A value of the type in which no two fields hold the same.</summary>
    object Filled(Type type, int items)
    {
        // Calls for objects and collections take a number too, so the numbers in the graph have
        // gaps but do not repeat.
        int number = ++_lastValue;
        if (type == typeof(object)) return Filled(typeof(UserData), items);
        if (type == typeof(string)) return $"글 {number}";
        // Dates lie only ticks apart, so rounding to milliseconds would be noticed.
        if (type == typeof(DateTime)) return new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local).AddTicks(number);
        if (type.IsEnum) return Enum.ToObject(type, number);
        // The quarter exposes lost fractions: number 7 becomes 7.25 in a float and 7 in an int. A
        // bool becomes true whatever the number.
        if (type.IsPrimitive) return Convert.ChangeType(number + 0.25, type);
        if (type.IsAssignableTo(typeof(ICollection))) return FilledCollection(type, items);

        // No constructor runs, so the type needs no parameterless one, and its fields stay zero or
        // null until the loop sets them.
        object value = RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo field in Fields(type)) field.SetValue(value, Filled(field.FieldType, items));
        return value;
    }

    object FilledCollection(Type type, int items)
    {
        // A list gets spare room, which the other writer stores as nulls.
        object collection = Activator.CreateInstance(type, type.IsArray ? items : items * 3)!;
        // A dictionary has two type arguments, so parts[0] is its key type and parts[^1] its value
        // type. For a list or an array both are the one item type.
        Type[] parts = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        for (int i = 0; i < items; i++)
        {
            object item = Filled(parts[^1], items);
            if (collection is Array array) array.SetValue(item, i);
            else if (collection is IList list) list.Add(item);
            else ((IDictionary)collection).Add(Filled(parts[0], items), item);
        }
        return collection;
    }

    /// <summary>
    /// Two fields of the same list type let one test share a list between them and another rename
    /// one while the other stays readable.
    /// </summary>
    [Serializable]
    sealed class Purse
    {
        public ObservableLong Coins;
        public ZirkAction Changed;
        public List<string?>? Notes, Spare;

        public Purse() => (Coins, Changed) = (default, default);
    }

    /// <summary>
    /// BinaryFormatter refuses a type without this attribute, also with a SerializationException.
    /// As the writing happens inside Assert.Throws, the test would then pass without reaching the
    /// reader.
    /// </summary>
    [Serializable]
    sealed class Stranger;

    sealed class AnyLibraryBinder : SerializationBinder
    {
        static readonly Assembly[] Homes =
            [typeof(object).Assembly, typeof(FileData).Assembly, typeof(UserData).Assembly];

        /// <summary>
        /// The library named in the save is ignored: the assembly resolver gives the same answer
        /// for any name, and the type resolver tries each of Homes in turn. Generic arguments are
        /// resolved the same way, and First throws if no home knows the type.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
            typeName,
            _ => Homes[0],
            (_, name, _) => Homes.Select(home => home.GetType(name)).First(type => type is not null));
    }
}
