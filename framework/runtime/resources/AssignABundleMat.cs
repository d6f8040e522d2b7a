namespace ZirkPackage;

/// <summary>Gives a mesh its material from a bundle when it is created.</summary>
public sealed class AssignABundleMat : Component
{
    public MeshView? render;
    public required string bundleName, matName;

    /// <summary>Null when the bundle does not load; the plain material when only the material is missing.</summary>
    internal static Material? Load(string bundleName, string matName) =>
        AssetBundleManager.GetAssetBundleFromFile(bundleName) is { } bundle
            ? bundle.LoadAsset<Material>(matName) ?? Material.Plain
            : null;

    protected override void OnCreate()
    {
        if (render is not null && Load(bundleName, matName) is { } material) render.Material = material;
    }
}

/// <summary>
/// Gives a mesh all its materials from bundles when it is created, or none if a bundle does not load.
/// </summary>
public sealed class AssignABundleMatList : Component
{
    public struct Info
    {
        public required string bundleName, matName;
    }

    public MeshView? render;
    public Info[] info = [];

    protected override void OnCreate()
    {
        if (render is null) return;
        Material[] loaded =
            [.. info.Select(each => AssignABundleMat.Load(each.bundleName, each.matName)).OfType<Material>()];
        if (loaded.Length == info.Length) render.Materials = loaded;
    }
}
