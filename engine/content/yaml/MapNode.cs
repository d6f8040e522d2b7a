namespace Engine.Content;

/// <summary>A key and its value. The key is a node too, so that an error can point at it.</summary>
public readonly record struct MapEntry(ScalarNode Key, ContentNode Value)
{
    public string Name => Key.Text;
}

/// <summary>Keys and values in the order in which they were written.</summary>
public sealed class MapNode(Source source, IReadOnlyList<MapEntry> entries) : ContentNode(source)
{
    public IReadOnlyList<MapEntry> Entries => entries;

    public ContentNode? this[string key]
    {
        get
        {
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Name == key) return entries[i].Value;
            }
            return null;
        }
    }

    public bool Has(string key) => this[key] is not null;

    public ContentNode Require(string key) => this[key] ?? throw new ContentException(this, $"'{key}' is missing");

    /// <summary>Itself when it has none of the keys, which is the usual case.</summary>
    public MapNode Without(params string[] keys)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (keys.Contains(entries[i].Name))
                return new(Source, [.. entries.Where(entry => !keys.Contains(entry.Name))]);
        }
        return this;
    }

    /// <summary>A map with the key's value replaced where it stands, or added at the end.</summary>
    public MapNode With(string key, ContentNode value) => new(Source, Has(key)
        ? [.. entries.Select(entry => entry.Name == key ? entry with { Value = value } : entry)]
        : [.. entries, new MapEntry(new ScalarNode(value.Source, key), value)]);

    /// <summary>Fails on the first key that is not among these.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (MapEntry entry in entries)
        {
            if (!keys.Contains(entry.Name)) throw ContentException.Unknown(entry.Key, "key", keys);
        }
    }
}
