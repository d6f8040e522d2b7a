/*
 * Describes, for each type, which named members a save holds and how to move them between an
 * instance and an array of values. Of picks and caches one of three shapes: lists, dictionaries,
 * or plain fields for the rest. To write, a caller uses Split; to rebuild, it calls Create, notes
 * the empty instance so that cycles can find it, converts the values and then calls Fill. Values
 * match Members by index throughout.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace ZirkPackage;

/// <summary>
/// How an object comes apart into named members and goes together again. Writer, reader and copier share it.
/// </summary>
abstract class SavedShape(Type type, SavedShape.Member[] members)
{
    public readonly record struct Member(string Name, Type Type);

    static readonly ConcurrentDictionary<Type, SavedShape> Shapes = [];

    public Type Type { get; } = type;
    public Member[] Members { get; } = members;

    /// <summary>
    /// Shapes hold no state of any instance, so one serves all callers. Describing a dictionary
    /// calls Of again for its pair type, which GetOrAdd allows because it runs the factory outside
    /// its locks.
    /// </summary>
    public static SavedShape Of(Type type) => Shapes.GetOrAdd(type, Describe);

    /// <summary>A value that the format stores as it is.</summary>
    public static bool IsPrimitive(Type type) => type.IsPrimitive || type == typeof(DateTime);

    /// <summary>
    /// Enums and arrays pass without the attribute. A derived class needs its own, as the base's
    /// mark is not inherited.
    /// </summary>
    public static bool IsSerializable(Type type) =>
        type.IsEnum || type.IsArray || type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>An empty object, made before its members so that they can refer back to it.</summary>
    public abstract object Create();

    public abstract object?[] Split(object instance);

    /// <summary>A null value is a member that the source did not have.</summary>
    public abstract void Fill(object instance, object?[] values);

    /// <summary>False for a member that is written but not read back.</summary>
    public virtual bool Restores(Member member) => true;

    static SavedShape Describe(Type type)
    {
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // Matches the exact generic type only: a class derived from a list is saved field by field
        // and must be marked serializable.
        if (generic == typeof(List<>)) return new ListShape(type, type.GenericTypeArguments[0]);
        if (generic == typeof(Dictionary<,>)) return new DictionaryShape(type, type.GenericTypeArguments);
        if (!IsSerializable(type)) throw new SerializationException($"{type} is not marked [Serializable].");
        return new FieldShape(type, [.. SavedFields(type)]);
    }

    /// <summary>
    /// Climbs the base types one at a time, because reflection does not return a base class's
    /// private fields when asked for those of the derived class.
    /// </summary>
    static IEnumerable<FieldInfo> SavedFields(Type? type) => type is null ? [] : type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && !HoldsListeners(field.FieldType))
        .Concat(SavedFields(type.BaseType));

    /// <summary>
    /// Delegates, including the fields behind events, are left out of the file and so come back
    /// null.
    /// </summary>
    static bool HoldsListeners(Type type) =>
        type.IsSubclassOf(typeof(Delegate)) || type.IsAssignableTo(typeof(IZirkAction));

    /// <summary>
    /// A class, struct or enum, field by field. No constructor runs, so a missing member is null or 0.
    /// </summary>
    sealed class FieldShape(Type type, FieldInfo[] fields)
        : SavedShape(type, Array.ConvertAll(fields, field => new Member(field.Name, field.FieldType)))
    {
        public override object Create() => RuntimeHelpers.GetUninitializedObject(Type);

        public override object?[] Split(object instance) => Array.ConvertAll(fields, field => field.GetValue(instance));

        public override void Fill(object instance, object?[] values)
        {
            // SetValue stores the default when given null for a value type, which is how a missing
            // number becomes 0. A struct is changed inside its box, so the caller must keep that
            // same object.
            for (int i = 0; i < fields.Length; i++) fields[i].SetValue(instance, values[i]);
        }
    }

    /// <summary>
    /// The names are those of the private fields of the platform's own list, the layout that other
    /// readers of the format expect.
    /// </summary>
    sealed class ListShape(Type type, Type element) : SavedShape(type,
        [new("_items", element.MakeArrayType()), new("_size", typeof(int)), new("_version", typeof(int))])
    {
        public override object Create() => Activator.CreateInstance(Type)!;

        public override object?[] Split(object instance)
        {
            var list = (IList)instance;
            // Cut to the count, so spare capacity is not saved.
            var items = Array.CreateInstance(element, list.Count);
            list.CopyTo(items, 0);
            return [items, list.Count, 0];
        }

        public override void Fill(object instance, object?[] values)
        {
            // More items than the size are accepted, as with a stored spare capacity: 4 items and
            // size 3 give a list of 3. Size 5 with 4 items throws, and so does a missing array or
            // size.
            if (values is not [Array items, int size, _] || size < 0 || size > items.Length)
                throw new SerializationException("A list's size does not fit its items.");
            for (int i = 0; i < size; i++) ((IList)instance).Add(items.GetValue(i));
        }
    }

    /// <summary>Always restored with the default comparer; the stored one is there for other readers.</summary>
    sealed class DictionaryShape(Type type, Type[] keyAndValue) : SavedShape(type,
    [
        new("Version", typeof(int)), new(ComparerMember, typeof(object)), new("HashSize", typeof(int)),
        new("KeyValuePairs", typeof(KeyValuePair<,>).MakeGenericType(keyAndValue).MakeArrayType()),
    ])
    {
        const string ComparerMember = "Comparer";

        readonly SavedShape pair = Of(typeof(KeyValuePair<,>).MakeGenericType(keyAndValue));
        /// <summary>
        /// The type is internal to the core library, hence the lookup by name. One instance per
        /// shape means that the writer stores it once, however many dictionaries share the key
        /// type.
        /// </summary>
        readonly object comparer = Activator.CreateInstance(
            Type.GetType("System.Collections.Generic.ObjectEqualityComparer`1", throwOnError: true)!
                .MakeGenericType(keyAndValue[0]))!;

        public override object Create() => Activator.CreateInstance(Type)!;

        public override object?[] Split(object instance)
        {
            var entries = (ICollection)instance;
            var pairs = Array.CreateInstance(pair.Type, entries.Count);
            entries.CopyTo(pairs, 0);
            return [0, comparer, entries.Count, pairs];
        }

        public override void Fill(object instance, object?[] values)
        {
            // A missing pair array gives an empty dictionary. A null or repeated key makes Add
            // throw.
            foreach (object entry in values[^1] as Array ?? Array.Empty<object>())
            {
                object?[] parts = pair.Split(entry);
                ((IDictionary)instance).Add(parts[0]!, parts[1]);
            }
        }

        /// <summary>
        /// The comparer is declared as object, so SavedTypes does not register its real type, and
        /// reading it back would fail in Resolve.
        /// </summary>
        public override bool Restores(Member member) => member.Name != ComparerMember;
    }
}
