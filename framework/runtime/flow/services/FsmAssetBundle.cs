/*
 * Turns a flow step into calls on AssetBundleManager, name by name when loading and with the whole
 * array when unloading; both ways of loading end in LoadCallback.
 */
namespace ZirkPackage;

/// <summary>Loads or unloads asset bundles. It does not wait for those that load in the background.</summary>
[Verb("loadBundles", nameof(assetBundleName), ActionType.Load)]
[Verb("unloadBundles", nameof(assetBundleName), ActionType.Unload)]
public sealed class FsmAssetBundle : InstantAction
{
    public enum ActionType { Load, Unload }

    public ActionType actionType;
    public required string[] assetBundleName;
    public bool isAsyncMode;
    public bool preloadAllAsset;
    public bool unloadAllLoadedAsset;

    protected override void Act()
    {
        if (actionType == ActionType.Unload)
            AssetBundleManager.UnloadAssetBundles(assetBundleName, unloadAllLoadedAsset);
        else Array.ForEach(assetBundleName, Load);
    }

    void Load(string name)
    {
        if (isAsyncMode) AssetBundleManager.GetAssetBundleAsync(name, LoadCallback);
        else LoadCallback(AssetBundleManager.GetAssetBundleFromFile(name));
    }

    void LoadCallback(AssetBundle? bundle)
    {
        // Null means the bundle could not be opened, and the step passes over it. A cached bundle
        // comes through here too, so preloading runs again on each load.
        if (preloadAllAsset) bundle?.LoadAll();
    }
}
