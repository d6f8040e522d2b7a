/*
 * Works out the values that script lines name, and reads or writes the game's members by
 * reflection. Evaluate peels off the last operator and recurses into the rest, so sums run
 * strictly from left to right: "2 + 3 * 4" is 20. Get and Set both walk a path from the class that
 * RootOf finds, and Slot gives them a getter and a setter for one name at a time. Steps also uses
 * Parse, to turn words into arguments.
 */
using System.Collections;
using System.Reflection;

namespace Tools;

/// <summary>
/// Reaches the game's state by a path from a static member, as in "UserData.Instance._boosts.0._count".
/// </summary>
static class Values
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance
        | BindingFlags.FlattenHierarchy;

    /// <summary>A path, a noted value or a literal; or a sum of these, as in "before - 300".</summary>
    public static string Evaluate(Journey journey, string[] words) => words switch
    {
        [var only] =>
            journey.Notes.GetValueOrDefault(only) ?? (RootOf(only) is null ? only : Get(only)?.ToString() ?? "null"),
        [.. var rest, "+", var last] => $"{Number(Evaluate(journey, rest)) + Number(Evaluate(journey, [last]))}",
        [.. var rest, "-", var last] => $"{Number(Evaluate(journey, rest)) - Number(Evaluate(journey, [last]))}",
        [.. var rest, "*", var last] => $"{Number(Evaluate(journey, rest)) * Number(Evaluate(journey, [last]))}",
        _ => throw new ToolException($"'{string.Join(' ', words)}' is not a value"),
    };

    public static double Number(string text) =>
        double.TryParse(text, out double number) ? number : throw new ToolException($"'{text}' is not a number");

    public static object Parse(string text, Type type)
    {
        // A malformed number, an unknown enum name and a type that text cannot become all end as
        // one ToolException that names the word and the type.
        try
        {
            return type.IsEnum ? Enum.Parse(type, text, ignoreCase: true) : Convert.ChangeType(text, type);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or InvalidCastException)
        {
            throw new ToolException($"'{text}' is not a {type.Name}");
        }
    }

    public static void Set(string path, string text) =>
        Set(RootOf(path) ?? throw new ToolException($"'{path}' starts with no class"), path.Split('.')[1..], text);

    /// <summary>
    /// A path needs at least two parts, so a lone word has no root. When the first part is no known
    /// class either, Evaluate takes the text as a literal.
    /// </summary>
    static Type? RootOf(string path) =>
        path.Split('.') is [var name, _, ..] ? ContentTypes.TryFind(name, typeof(object)) : null;

    /// <summary>
    /// A null on the way ends the walk as null instead of failing, and Evaluate turns that into the
    /// word "null", which a script can compare with.
    /// </summary>
    static object? Get(string path) => path.Split('.')[1..]
        .Aggregate((object?)RootOf(path), (holder, name) => holder is null ? null : Slot(holder, name).Get());

    // Each holder on the way is written back, since a struct is read as a copy.
    static void Set(object holder, string[] path, string text)
    {
        (Func<object?> get, Action<object> set) = Slot(holder, path[0]);
        // The value in place must not be null, because its run-time type decides how the text is
        // parsed.
        object inner = get() ?? throw new ToolException($"'{path[0]}' is null");
        // The inner change comes first: if inner is a boxed struct, the write-back below must
        // carry the changed copy. A class instance has been changed in place and is not written
        // back.
        if (path.Length > 1) Set(inner, path[1..], text);
        if (path.Length == 1) set(Parse(text, inner.GetType()));
        else if (inner.GetType().IsValueType) set(inner);
    }

    static (Func<object?> Get, Action<object> Set) Slot(object holder, string name)
    {
        // Reading past the end of a list gives null, so a script can wait for an entry to appear.
        if (holder is IList list && int.TryParse(name, out int index))
            return (() => index < list.Count ? list[index] : null, value => list[index] = value);

        // Only a key that is present is taken; any other name falls through to the table's own
        // members, such as Count.
        if (holder is IDictionary table && table.Contains(name))
            return (() => table[name], value => table[name] = value);

        // A Type as holder is the start of a path, where only static members can be reached, and
        // these take no instance.
        object? instance = holder is Type ? null : holder;
        // Climbs the base types because reflection on a derived type does not show the private
        // members of its bases.
        for (Type? type = holder as Type ?? holder.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Any) is { } field)
                return (() => field.GetValue(instance), value => field.SetValue(instance, value));
            // DeclaredOnly keeps a property that hides one of a base class from making the lookup
            // ambiguous; the most derived one is found first.
            if (type.GetProperty(name, Any | BindingFlags.DeclaredOnly) is { } property)
                return (() => property.GetValue(instance), value => property.SetValue(instance, value));
        }
        throw new ToolException($"{holder as Type ?? holder.GetType()} has no '{name}'");
    }
}
