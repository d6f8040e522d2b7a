namespace ZirkPackage;

/// <summary>Content by a short registered name or by path, with a cache by path.</summary>
public static class Res
{
    const string Folder = "Res";

    /// <summary>Null is kept for a path that held nothing.</summary>
    static readonly Dictionary<string, object?> _pathCache = [];
    static readonly Dictionary<string, ResData> _preparedDict = [];

    static Res() => Statics.OnReset(() =>
    {
        _pathCache.Clear();
        _preparedDict.Clear();
    });

    public static void InitResourceEntity()
    {
        foreach (ResData data in Library.LoadAll<ResProvider>(Folder).SelectMany(provider => provider.resourcesList))
            _preparedDict[data.name] = data;
    }

    public static object? Load(string name) => Load<object>(name);

    public static T? Load<T>(string name) where T : class =>
        _preparedDict.TryGetValue(name, out ResData data) ? data.Load<T>(caching: false) : null;

    public static T? LoadFromPath<T>(string path) where T : class
    {
        if (!_pathCache.ContainsKey(path)) _pathCache[path] = Library.Load<object>(path);
        return LoadfromCache<T>(path);
    }

    public static T? LoadFromPathAndDontCache<T>(string path) where T : class =>
        _pathCache.TryGetValue(path, out object? cached) ? cached as T : Library.Load<T>(path);

    public static T? LoadfromCache<T>(string path) where T : class => _pathCache.GetValueOrDefault(path) as T;

    public static void AddObjectToCache(string path, object? asset) => _pathCache[path] = asset;

    public static void ClearCacheOfPath(string path) => _pathCache.Remove(path);

    public static void ClearCache(string name)
    {
        if (_preparedDict.TryGetValue(name, out ResData data)) data.ClearCache();
    }

    public static void ClearAllCache(bool unloadUnusedAssets)
    {
        _pathCache.Clear();
        if (unloadUnusedAssets) GC.Collect();
    }

    /// <summary>
    /// The callback gets the path and the asset; for a name that is not registered, the name and null.
    /// </summary>
    public static void LoadAsync(string name, Action<string, object?>? callback)
    {
        if (_preparedDict.TryGetValue(name, out ResData data)) LoadAsyncFromPath(data.path, callback);
        else callback?.Invoke(name, null);
    }

    public static void LoadAsyncFromPath(string path, Action<string, object?>? callback) =>
        ResAsyncManager.LoadAsync(path, callback);

    public static SceneObject? InstanceResource(string name, SceneObject? parent = null) =>
        InstanceObj(Load<SceneObject>(name), parent);

    public static SceneObject? InstanceResource(string name, string tag) =>
        InstanceResource(name, Scenes.FindTagged(tag));

    public static SceneObject? InstanceResource(
        string name, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        InstanceObj(Load<SceneObject>(name), position, rotation, parent);

    public static SceneObject? InstanceResource(string name, Vector3 position, Quaternion rotation, string tag) =>
        InstanceResource(name, position, rotation, Scenes.FindTagged(tag));

    /// <summary>A copy at the template's own place in the world, whatever its parent.</summary>
    public static SceneObject? InstanceObj(SceneObject? template, SceneObject? parent = null) =>
        template is null ? null : InstanceObj(template, template.LocalPosition, template.LocalRotation, parent);

    public static SceneObject? InstanceObj(SceneObject? template, string tag) =>
        InstanceObj(template, Scenes.FindTagged(tag));

    public static SceneObject? InstanceObj(
        SceneObject? template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject? copy = template?.Clone(position, rotation);
        copy?.SetParent(parent);
        return copy;
    }

    public static SceneObject? InstanceObj(SceneObject? template, Vector3 position, Quaternion rotation, string tag) =>
        InstanceObj(template, position, rotation, Scenes.FindTagged(tag));
}
