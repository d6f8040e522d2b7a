namespace Engine.Rendering;

/// <summary>Every sprite of the content, by name.</summary>
public static class Sprites
{
    const string IconFolder = "icons";

    static IconSheets? _icons;
    static Dictionary<string, Sprite>? _byName;

    static Sprites() => Statics.OnReset(() => (_icons, _byName) = (null, null));

    public static IconSheets Icons => _icons ??= new IconSheets(Path.Combine("content", IconFolder));

    public static IEnumerable<Sprite> All => ByName.Values;

    static Dictionary<string, Sprite> ByName =>
        _byName ??= Gather().DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name);

    public static bool Exists(string name) => ByName.ContainsKey(name);

    /// <summary>Null, and a miss, when there is none.</summary>
    public static Sprite? Find(ReadOnlySpan<char> name)
    {
        if (ByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite)) return sprite;
        Misses.Record(NameKind.Sprite, name.ToString());
        return null;
    }

    static IEnumerable<Sprite> Gather() =>
    [
        .. Icons.Sprites,
    ];
}
