/*
 * Shows an offer for one upgrade beside its row on the gun screen. Coins pass through Charge and a
 * video through its callback; both reach ActionUpgrade, which grants the level and closes the
 * drawer.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The drawer that slides up over an upgrade of the gun screen, and sells its next level.</summary>
public sealed class ModalGunPropUpgrade : MenuImmediatly<ModalGunPropUpgrade>, IMenuManagerEventHandler
{
    const float PlainHeight = 500, HeightWithVideo = 720;
    const float HiddenY = -700, SlideSeconds = 0.15f;

    public required GunUpgradeOffer _offer;
    public required UiRect _anchor;

    Tween? _tween;

    public void Init(PrefGunProp prop)
    {
        _offer.Init(prop);
        UpdateUI();
    }

    public void UpdateUI()
    {
        _offer.Show();
        _anchor.Height = GunUpgradeOffer.TakesVideo ? HeightWithVideo : PlainHeight;
        // Relies on MenuGunInfo filling its rows in the order that _propIndex counts, and on that
        // screen existing.
        _anchor.Owner.Position = MenuGunInfo.Instance._bGunProps[_offer._propIndex].Owner.Position;
        _anchor.AnchoredPositionY(HiddenY);
        // Ends a slide still running from an earlier call, or two tweens would set the same
        // height.
        _tween?.Kill();
        _tween = Tween.To(HiddenY, 0, SlideSeconds, _anchor.AnchoredPositionY).Eased(Ease.OutSine).OwnedBy(Owner);
    }

    public void OnButtonUpgrade()
    {
        if (IsOpen && _offer.Charge()) ActionUpgrade();
    }

    public void ActionUpgrade()
    {
        _offer.Grant();
        Till.Ring();
        OnBackEvent();
    }

    public void OnButtonRewardAds() => VideoOffer.Ask("rewardAdsGunUpgrade", ActionRewardAd);

    public void ActionRewardAd() => RewardAds.ViewRewardAd(ActionRewardAdsUpgrade);

    public void ActionRewardAdsUpgrade(bool success)
    {
        if (!VideoOffer.Earned(success)) return;
        ActionUpgrade();
        // Only an earned video gets here, so a failed one leaves the offer open for another try.
        GunUpgradeOffer.SpendVideo();
    }

    public void OnButtonCancel() => OnBackEvent();

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);
}
