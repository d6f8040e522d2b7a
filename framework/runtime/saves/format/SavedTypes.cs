using System.Collections.Concurrent;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace ZirkPackage;

/// <summary>The only types that a save may ask for. Whatever else a file names is never created.</summary>
public static class SavedTypes
{
    /// <summary>
    /// Written for every type of ours and ignored on reading, so that types can move between assemblies.
    /// </summary>
    internal const string LibraryName = "Brasswick";

    static readonly ConcurrentDictionary<string, Type> ByName = [];

    static SavedTypes() => Register<FileData>();

    /// <summary>Admits a root and the declared types of everything that it saves.</summary>
    public static void Register<T>() => Register(typeof(T));

    internal static Type Resolve(TypeName name) =>
        ByName.GetValueOrDefault(Key(name))
        ?? throw new SerializationException($"{name.FullName} is not a saved type.");

    internal static bool IsSystemType(Type type) =>
        type.IsArray ? IsSystemType(type.GetElementType()!) : type.Assembly == typeof(object).Assembly;

    internal static string StoredName(Type type)
    {
        if (type.IsArray) return StoredName(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.FullName!;
        var arguments = type.GenericTypeArguments
            .Select(argument => $"[{StoredName(argument)}, {(IsSystemType(argument) ? "mscorlib" : LibraryName)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    static void Register(Type type)
    {
        if (type == typeof(object) || type == typeof(string) || SavedShape.IsPrimitive(type)) return;
        if (!ByName.TryAdd(Key(TypeName.Parse(StoredName(type))), type)) return;
        if (type.IsArray) Register(type.GetElementType()!);
        else foreach (SavedShape.Member member in SavedShape.Of(type).Members) Register(member.Type);
    }

    static string Key(TypeName name)
    {
        if (name.IsSZArray) return Key(name.GetElementType()) + "[]";
        if (!name.IsConstructedGenericType) return name.FullName;
        string arguments = string.Join(',', name.GetGenericArguments().Select(Key));
        return $"{name.GetGenericTypeDefinition().FullName}<{arguments}>";
    }
}
