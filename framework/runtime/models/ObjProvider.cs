namespace ZirkPackage;

/// <summary>A name in the object registry, and where its template comes from.</summary>
public sealed class ObjData
{
    public required string name;
    public SceneObject? obj;
    public bool useAssetBundle;
    public string bundleName = "";
    public string assetName = "";
}

/// <summary>Registers templates under other names than their own, or from bundles.</summary>
public sealed class ObjProvider : Asset
{
    public ObjData[] ObjList = [];
}
