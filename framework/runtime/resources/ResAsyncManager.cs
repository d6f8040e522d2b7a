namespace ZirkPackage;

/// <summary>Spreads loads over frames: one at a time, in the order they were asked for.</summary>
public sealed class ResAsyncManager : Component
{
    static readonly List<ResAsyncEntity> asyncList = [];

    static ResAsyncManager() => Statics.OnReset(asyncList.Clear);

    public static void Init() => Utility.CreatePersistent<ResAsyncManager>("[ResAsync]");

    /// <summary>Calls back with the path and the asset, at once if it is cached.</summary>
    public static void LoadAsync<T>(string path, Action<string, T?>? callback, string? tag = null) where T : class
    {
        if (Res.LoadfromCache<T>(path) is { } cached) callback?.Invoke(path, cached);
        else asyncList.Add(new(path, () => Library.Load<T>(path), asset => callback?.Invoke(path, asset as T)));
    }

    /// <summary>A load that has begun still fills the cache, but calls nobody.</summary>
    public static void CancelLoad(string path)
    {
        foreach (ResAsyncEntity request in asyncList) request.IsCancelled |= request.Path == path;
    }

    protected override void OnFrame()
    {
        if (asyncList is not [var request, ..]) return;

        object? asset = Res.LoadfromCache<object>(request.Path);
        if (!request.HasBegun && !request.IsCancelled && asset is null)
        {
            request.HasBegun = true;
            return;
        }
        asyncList.RemoveAt(0);
        if (request.HasBegun) Res.AddObjectToCache(request.Path, asset = request.Load());
        if (!request.IsCancelled) request.Deliver(asset);
    }

    sealed record ResAsyncEntity(string Path, Func<object?> Load, Action<object?> Deliver)
    {
        public bool HasBegun { get; set; }

        public bool IsCancelled { get; set; }
    }
}
