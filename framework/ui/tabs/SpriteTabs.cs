namespace ZirkPackage;

/// <summary>Tells the selected target from the others by its sprite. Both sprites are looked up on first use.</summary>
public abstract class SpriteTabValue<TTarget> : TabValue<TTarget>
{
    public SpriteAtlas? atlas;

    /// <summary>When set, the atlas is <see cref="atlasName"/> of this bundle, which must be loaded already.</summary>
    public string assetBundleName = "";

    public string atlasName = "";
    public string activeSprName = "";
    public string deactiveSprName = "";
    public Sprite? activeSprite;
    public Sprite? deactiveSprite;

    public Sprite? SpriteInit(bool getActiveSprite)
    {
        if (assetBundleName.Length > 0)
            atlas = AssetBundleManager.GetAssetBundleFromCache(assetBundleName)?.LoadAsset<SpriteAtlas>(atlasName);
        activeSprite = atlas?.GetSprite(activeSprName);
        deactiveSprite = atlas?.GetSprite(deactiveSprName);
        return getActiveSprite ? activeSprite : deactiveSprite;
    }

    protected abstract void Show(TTarget target, Sprite? sprite);

    protected sealed override void ActivateTab(int num) => Show(targetList[num], activeSprite ?? SpriteInit(true));

    protected sealed override void DeactivateTab(int num) => Show(targetList[num], deactiveSprite ?? SpriteInit(false));
}

public sealed class TabImageValue : SpriteTabValue<Image>
{
    protected override void Show(Image target, Sprite? sprite) => target.Sprite = sprite;
}

public sealed class TabSpriteValue : SpriteTabValue<SpriteView>
{
    protected override void Show(SpriteView target, Sprite? sprite) => target.Sprite = sprite;
}
