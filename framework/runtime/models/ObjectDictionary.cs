namespace ZirkPackage;

/// <summary>Templates by name: those that providers list, and every template in or below the "Object" folder.</summary>
public static class ObjectDictionary
{
    public const string Folder = "Object";
    /// <summary>Apart from the templates, all of which would have to be read to find a provider among them.</summary>
    public const string ProviderFolder = $"{Folder}/providers";

    static readonly OrderedDictionary<string, ObjData> _preparedDict = [];

    static ObjectDictionary() => Statics.OnReset(_preparedDict.Clear);

    public static void Init()
    {
        _preparedDict.Clear();
        foreach (ObjData data in Library.LoadAll<ObjProvider>(ProviderFolder).SelectMany(each => each.ObjList))
            _preparedDict[data.name] = data;
    }

    /// <summary>A name that is not registered gives null and is recorded as a miss.</summary>
    public static SceneObject? GetObject(string name) => GetObject<SceneObject>(name);

    /// <inheritdoc cref="GetObject"/>
    public static T? GetObject<T>(string name) where T : class
    {
        if (GetObjData(name) is { } data) return ExtractObjectFromData<T>(data);
        if (!string.IsNullOrEmpty(name)) Misses.Record(NameKind.Template, name);
        return null;
    }

    /// <summary>For a template that may well be absent.</summary>
    public static SceneObject? Find(string name) => GetObjData(name) is { } data ? ExtractObjectFromData(data) : null;

    public static ObjData? GetObjData(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        Library.AwaitLentElsewhere();
        if (_preparedDict.TryGetValue(name, out ObjData? data)) return data;
        return Library.TryLoad<SceneObject>($"{Folder}/{name}") is { } template
            ? _preparedDict[name] = new ObjData { name = name, obj = template }
            : null;
    }

    public static SceneObject? ExtractObjectFromData(ObjData data) => ExtractObjectFromData<SceneObject>(data);

    public static T? ExtractObjectFromData<T>(ObjData data) where T : class => data.useAssetBundle
        ? AssetBundleManager.GetAssetBundleFromFile(data.bundleName)?.LoadAsset<T>(data.assetName)
        : (T?)(object?)data.obj;

    /// <summary>The name that the template is registered under; empty when it is not.</summary>
    public static string GetOBDataLink(SceneObject obj) =>
        _preparedDict.Values.FirstOrDefault(data => data.obj == obj)?.name ?? (Find(obj.Name) == obj ? obj.Name : "");
}
