namespace ZirkPackage;

public enum ResType { Template, Sprite, Texture, Material, SoundClip }

/// <summary>An asset of the content under a short name.</summary>
public struct ResData
{
    public required string name, path;
    public string? assetPath, tag;
    public ResType type;
    public bool isTemporary;

    public static ResData Null => default;

    public readonly bool IsNull => string.IsNullOrEmpty(name);

    public readonly object? Load(bool caching) => Load<object>(caching);

    public readonly T? Load<T>(bool caching) where T : class =>
        caching ? Res.LoadFromPath<T>(path) : Res.LoadFromPathAndDontCache<T>(path);

    public readonly void ClearCache() => Res.ClearCacheOfPath(path);
}

/// <summary>Fills the registry of <see cref="Res"/>.</summary>
public sealed class ResProvider : Asset
{
    public ResData[] resourcesList = [];
}
