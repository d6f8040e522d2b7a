/*
 * Opens bundles by name through a static cache, either at once or by request. A request waits in
 * queue until OnFrame moves it to currentLoadQueue and starts Load, which opens the bundle a frame
 * later and calls back. Init has to create the component first, because requests are only served
 * from its frames.
 */
namespace ZirkPackage;

/// <summary>Keeps loaded bundles by name, and serves requests that can wait through a queue, a few at a time.</summary>
public sealed class AssetBundleManager : Component
{
    const int fullLoadCapacity = 5;

    static readonly List<BundleQueueEntity> queue = [], currentLoadQueue = [];
    static readonly Dictionary<string, AssetBundle> dict = [];

    static AssetBundleManager() => Statics.OnReset(() =>
    {
        queue.Clear();
        currentLoadQueue.Clear();
        dict.Clear();
    });

    static string[] AlwaysLoaded => PrefZirkPackage.Instance?.allwaysLoadAssetBundle ?? [];

    public static void Init() => Utility.CreatePersistent<AssetBundleManager>("[AssetBundle]");

    public static AssetBundle? GetAssetBundleFromCache(string bundleName) => dict.GetValueOrDefault(bundleName);

    /// <summary>
    /// A failed open is not cached, so the next call for that name tries again.
    /// </summary>
    public static AssetBundle? GetAssetBundleFromFile(string bundleName) =>
        GetAssetBundleFromCache(bundleName)
        ?? (AssetBundle.Open(bundleName) is { } bundle ? dict[bundleName] = bundle : null);

    /// <summary>Calls back at once with a cached bundle, and later with a loaded one or null.</summary>
    public static void GetAssetBundleAsync(string bundleName, Action<AssetBundle?>? callback)
    {
        if (GetAssetBundleFromCache(bundleName) is { } cached)
        {
            callback?.Invoke(cached);
            return;
        }
        // Requests for a name that is still waiting share one entry, which collects their
        // callbacks. One that has already been started is no longer in queue, so a late caller
        // gets a new entry.
        BundleQueueEntity? request = queue.Find(waiting => waiting._bundleName == bundleName);
        if (request is null) queue.Add(request = new BundleQueueEntity(bundleName));
        Listeners.Add(ref request._callback, callback);
    }

    /// <summary>Assets are shared with the rest of the content, so those in use stay whatever the flag says.</summary>
    public static void UnloadAssetBundle(string bundleName, bool unloadAllLoadedObject)
    {
        if (dict.Remove(bundleName, out AssetBundle? bundle)) bundle.Unload();
    }

    public static void UnloadAssetBundles(string[] bundleNames, bool unloadAllLoadedObject)
    {
        foreach (string name in bundleNames) UnloadAssetBundle(name, unloadAllLoadedObject);
    }

    /// <summary>
    /// Spares the bundles that are always loaded as well as those named, and copies the names out
    /// before any leaves dict.
    /// </summary>
    public static void UnloadAssetBundlesExcept(string[] exceptName, bool unloadAllLoadedObject) =>
        UnloadAssetBundles([.. dict.Keys.Except(exceptName).Except(AlwaysLoaded)], unloadAllLoadedObject);

    protected override void OnStart()
    {
        foreach (string name in AlwaysLoaded) GetAssetBundleFromFile(name);
    }

    protected override void OnFrame()
    {
        // Finished requests give up their places first. With 7 waiting and none under way, 5 start
        // now and 2 stay until places are free.
        currentLoadQueue.RemoveAll(static request => request._isDone);
        while (currentLoadQueue.Count < fullLoadCapacity && queue is [var next, ..])
        {
            queue.RemoveAt(0);
            currentLoadQueue.Add(next);
            Run(Load(next));
        }
    }

    static IEnumerator<Wait> Load(BundleQueueEntity request)
    {
        yield return Wait.Frame;
        // Marked before the bundle is opened and the callback runs, so an exception in either
        // cannot hold the place for good.
        request._isDone = true;
        AssetBundle? bundle = GetAssetBundleFromFile(request._bundleName);
        request._callback?.Invoke(bundle);
    }

    sealed class BundleQueueEntity(string bundleName)
    {
        public readonly string _bundleName = bundleName;
        public bool _isDone;
        public Action<AssetBundle?>? _callback;
    }
}
