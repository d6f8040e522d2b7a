/*
 * Holds one asset bundle and its atlas for a panel of buttons. The subclasses differ in how they
 * open and unload the bundle, but both send a load through UnlessLoaded and bring its result back
 * through LoadComplete. That method sets the bundle and atlas together and then redraws the state
 * text.
 */
namespace ZirkPackage.Sample;

/// <summary>Loads a bundle, shows sprites from its atlas, and unloads it again.</summary>
public abstract class SampleBundlePanel : Component
{
    public const string BundleName = "sample/atlas", AtlasName = "sampleatlas";

    public required Label stateText;
    public required Image[] img;

    /// <summary>One for each image.</summary>
    public required string[] sprName;

    AssetBundle? _sampleAsset;
    SpriteAtlas? _sampleAtlas;

    /// <summary>
    /// Asks the bundle itself, because the field still refers to it after an unload.
    /// </summary>
    bool HoldsBundle => _sampleAsset is { IsLoaded: true };

    /// <summary>
    /// The number indexes both img and sprName, so the two arrays must run in the same order.
    /// </summary>
    public void OnButtonLoadSprite(int num)
    {
        if (HoldsBundle) img[num].Sprite = _sampleAtlas?.GetSprite(sprName[num]);
        else Log.Info("AssetBundle not loaded");
    }

    public void OnButtonUnloadAB()
    {
        if (_sampleAsset is { IsLoaded: true } bundle) Unload(bundle);
        else Log.Info("No assetBundle");
        // Reads IsLoaded after Unload has returned, so the text changes only if the bundle already
        // reports itself unloaded.
        ShowState();
    }

    protected override void OnStart() => ShowState();

    protected abstract void Unload(AssetBundle bundle);

    protected void UnlessLoaded(Action load)
    {
        if (HoldsBundle) Log.Info("Already asset bundle is exist.");
        else load();
    }

    /// <summary>
    /// A null bundle leaves the atlas null too, and the text then says that there is none.
    /// </summary>
    protected void LoadComplete(AssetBundle? bundle)
    {
        (_sampleAsset, _sampleAtlas) = (bundle, bundle?.LoadAsset<SpriteAtlas>(AtlasName));
        ShowState();
    }

    void ShowState() => stateText.Text = HoldsBundle ? "READY" : "NO ASSET BUNDLE";
}

/// <summary>Through the bundle service.</summary>
public sealed class SampleMenuABManagerSprite : SampleBundlePanel
{
    public void OnButtonLoadAB() =>
        UnlessLoaded(() => AssetBundleManager.GetAssetBundleAsync(BundleName, LoadComplete));

    public void OnButtonLoadABFromFile() =>
        UnlessLoaded(() => LoadComplete(AssetBundleManager.GetAssetBundleFromFile(BundleName)));

    protected override void Unload(AssetBundle bundle) => AssetBundleManager.UnloadAssetBundle(bundle.Name, true);
}

/// <summary>Without the bundle service: it opens the bundle itself.</summary>
public sealed class SampleMenuABundleSprite : SampleBundlePanel
{
    public void OnButtonLoadAB() => UnlessLoaded(() => Run(Fetch()));

    protected override void Unload(AssetBundle bundle) => bundle.Unload();

    /// <summary>
    /// An iterator, so nothing in it runs until Run steps it; the bundle is opened only after the
    /// first wait.
    /// </summary>
    IEnumerator<Wait> Fetch()
    {
        yield return Wait.Frame;
        Log.Info($"dd {BundleName}");
        LoadComplete(AssetBundle.Open(BundleName));
    }
}
