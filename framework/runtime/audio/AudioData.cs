namespace ZirkPackage;

/// <summary>A sound under the name that it is played by.</summary>
public struct AudioData
{
    public required string? name;
    public SoundClip? clip;
    public string? clipResourcePath;
    public bool useAssetBundle;
    public string? bundleName, assetName;
    public required float pitch, volume;
    /// <summary>Sounds of one group are not played in too quick succession. Empty for no limit.</summary>
    public string? groupName;

    public static AudioData Null => default;

    public readonly bool IsNull => string.IsNullOrEmpty(name);

    internal readonly SoundClip? LoadClip() => useAssetBundle
        ? AssetBundleManager.GetAssetBundleFromFile(bundleName ?? "")?.LoadAsset<SoundClip>(assetName ?? "")
        : clip;

    internal static AudioData Of(SoundClip clip) => new() { name = clip.Name, clip = clip, pitch = 1, volume = 1 };
}

/// <summary>Registers sounds under other names than their own, at another level or pitch, or from bundles.</summary>
public sealed class AudioProvider : Asset
{
    public AudioData[] audioList = [];
}
