namespace ZirkPackage;

/// <summary>A folder of "bundles", whose entries are reached by name for as long as it is loaded.</summary>
public sealed class AssetBundle
{
    const string Folder = "bundles";

    AssetBundle(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Null, and a miss, when there is no such bundle.</summary>
    public static AssetBundle? Open(string name)
    {
        if (name.Length > 0 && Library.Files($"{Folder}/{name}", extension: "").Any()) return new AssetBundle(name);
        Misses.Record(NameKind.Asset, $"{Folder}/{name}");
        return null;
    }

    public T? LoadAsset<T>(string assetName) where T : class =>
        IsLoaded ? Library.Load<T>($"{Folder}/{Name}/{assetName}") : null;

    /// <summary>Builds every entry now, so that none holds up a later frame.</summary>
    public void LoadAll() => Library.LoadAll<object>($"{Folder}/{Name}");

    /// <summary>What was already taken from it stays usable.</summary>
    public void Unload() => IsLoaded = false;
}
