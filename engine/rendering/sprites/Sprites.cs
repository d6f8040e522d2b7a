/*
 * Gathers the sprites of the icon sheets and of Modelling.Picture into one dictionary by name, on
 * first use and again once Library.Shelf is a different one. Lookups and All read that dictionary,
 * and only Find records a miss.
 */
namespace Engine.Rendering;

/// <summary>Every sprite of the content, by name.</summary>
public static class Sprites
{
    const string IconFolder = "icons";

    static (Shelf Shelf, Dictionary<string, Sprite> ByName)? _gathered;

    public static IEnumerable<Sprite> All => ByName.Values;

    static Dictionary<string, Sprite> ByName
    {
        get
        {
            // DistinctBy keeps the first of each name, so an icon wins over a picture of the same
            // name and ToDictionary meets no duplicate key.
            if (_gathered?.Shelf != Library.Shelf)
                _gathered = (Library.Shelf, Gather().DistinctBy(each => each.Name).ToDictionary(each => each.Name));
            return _gathered.Value.ByName;
        }
    }

    public static bool Exists(string name) => ByName.ContainsKey(name);

    /// <summary>Null, and a miss, when there is none.</summary>
    public static Sprite? Find(ReadOnlySpan<char> name)
    {
        if (ByName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite)) return sprite;
        Misses.Record(NameKind.Sprite, name.ToString());
        return null;
    }

    static IEnumerable<Sprite> Gather()
    {
        var icons = new IconSheets(IconFolder);
        if (Viewport.IsShown) icons.ParseAhead();
        return [.. icons.Sprites, .. Modelling.Picture.Sprites];
    }
}
