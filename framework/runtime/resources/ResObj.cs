namespace ZirkPackage;

/// <summary>A reference to an asset that is not loaded until it is wanted.</summary>
public struct ResObj
{
    public required string path;
    public string? assetPath;
    public ResType type;

    public static ResObj Null => default;

    public readonly bool IsNull => string.IsNullOrEmpty(path);

    public readonly object? Load() => Load<object>();

    public readonly T? Load<T>() where T : class => IsNull ? null : Res.LoadFromPath<T>(path);

    public readonly void LoadAsync(Action<string, object?>? callback, string? tag = null) =>
        ResAsyncManager.LoadAsync(path, callback, tag);

    public readonly void CancelLoad() => ResAsyncManager.CancelLoad(path);

    public readonly void ClearCache() => Res.ClearCacheOfPath(path);

    public readonly SceneObject? InstanceObj(SceneObject? parent = null) =>
        Res.InstanceObj(Load<SceneObject>(), parent);

    public readonly SceneObject? InstanceObj(string tag) => Res.InstanceObj(Load<SceneObject>(), tag);

    public readonly SceneObject? InstanceObj(Vector3 position, Quaternion rotation, SceneObject? parent) =>
        Res.InstanceObj(Load<SceneObject>(), position, rotation, parent);

    public readonly SceneObject? InstanceObj(Vector3 position, Quaternion rotation, string tag) =>
        Res.InstanceObj(Load<SceneObject>(), position, rotation, tag);
}
