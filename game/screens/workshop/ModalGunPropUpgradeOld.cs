/*
 * Sells the next level of a gun upgrade for coins or a video, and closes after either.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The upgrade drawer as a plain window, whose video starts without asking.</summary>
public sealed class ModalGunPropUpgradeOld : MenuWithTween<ModalGunPropUpgradeOld>, IMenuManagerEventHandler
{
    public required GunUpgradeOffer _offer;

    public void Init(PrefGunProp prop)
    {
        _offer.Init(prop);
        _offer.Show();
    }

    public void OnButtonUpgrade()
    {
        // Charge runs only while the window is open, and a refused payment leaves it open with the
        // level unchanged.
        if (IsOpen && _offer.Charge()) Upgrade();
    }

    public void OnButtonRewardAds() => RewardAds.ViewRewardAd(success =>
    {
        if (!VideoOffer.Earned(success)) return;
        Upgrade();
        GunUpgradeOffer.SpendVideo();
    });

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);

    void Upgrade()
    {
        _offer.Grant();
        OnBackEvent();
    }
}
