/*
 * Finds classes by short name or by the folder that a file lies in, from tables that Register
 * fills. The static constructor registers this class's own assembly first, so a class from an
 * assembly added later wins when both share a name and fit the kind asked for.
 */
using System.Reflection;

namespace Engine.Content;

/// <summary>The classes that content can name: those of the registered assemblies, by their short names.</summary>
public static class ContentTypes
{
    static readonly List<Assembly> Assemblies = [];
    static readonly Dictionary<string, List<Type>> ByName = [];
    static readonly List<(string Prefix, Type Type)> Folders = [];

    static ContentTypes() => Register(typeof(ContentTypes).Assembly);

    public static IEnumerable<Type> All => ByName.Values.SelectMany(types => types);

    public static void Register(Assembly assembly)
    {
        if (Assemblies.Contains(assembly)) return;

        Assemblies.Add(assembly);
        foreach (Type type in assembly.GetTypes().Where(type => type.IsClass && !type.Name.StartsWith('<')))
        {
            ByName.TryAdd(type.Name, []);
            // Classes that share a name are kept in order of registration, which TryFind relies
            // on.
            ByName[type.Name].Add(type);
            // Without inheritance, a subclass does not claim its base's folder as well.
            if (type.IsSubclassOf(typeof(Asset))
                && type.GetCustomAttribute<FolderAttribute>(inherit: false) is { } folder)
                Folders.Add((Shelf.Prefix(folder.Path), type));
        }
    }

    /// <summary>The class of that name that is a <paramref name="kind"/>. Of two, the one registered later.</summary>
    public static Type? TryFind(string name, Type kind) =>
        ByName.GetValueOrDefault(name)?.FindLast(type => type.IsAssignableTo(kind));

    public static Type Find(ContentNode name, Type kind) => TryFind(name.AsText(), kind)
        ?? throw ContentException.Unknown(name, kind.Name, All.Where(kind.IsAssignableFrom).Select(type => type.Name));

    /// <summary>
    /// The longest prefix wins: with "a/" and "a/b/" registered, "a/b/c.yaml" gets the class of
    /// "a/b/". Null when no folder matches.
    /// </summary>
    internal static Type? OfFolder(string file) => Folders
        .Where(folder => file.StartsWith(folder.Prefix, StringComparison.Ordinal))
        .OrderByDescending(folder => folder.Prefix.Length)
        .Select(folder => folder.Type)
        .FirstOrDefault();
}
