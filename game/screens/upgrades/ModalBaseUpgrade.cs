namespace ZirkPackage.Brasswick;

/// <summary>Sets a permanent upgrade's next level beside the present one, and sells it.</summary>
public sealed class ModalBaseUpgrade : AnsweringWindow<ModalBaseUpgrade>
{
    public required Image _icon;
    public required Label _tDesc, _tCost;
    public Label? _tCurrentProp, _tNextProp;

    BaseUpgradeOffer _offer;

    public void Init(BasePropType type, Action<bool>? callback)
    {
        (_offer, _callback) = (new BaseUpgradeOffer(type), callback);
        UpdateUI();
    }

    public void UpdateUI()
    {
        (_icon.Sprite, _tDesc.Text) = (_offer.Row.Icon, _offer.Row.Desc);
        _offer.Show(_tCurrentProp, _tNextProp, _tCost);
    }

    /// <param name="exec">A video's result. Even an earned one leaves the price to be paid.</param>
    public void ActionUpgrade(bool exec)
    {
        if (VideoOffer.Earned(exec) && IsOpen) Answer(_offer.Buy());
    }

    public void OnButtonUpgrade()
    {
        if (RepeatPrevent.Check()) ActionUpgrade(exec: true);
    }

    public void OnButtonRewardAds()
    {
        if (!RepeatPrevent.Check()) return;
        RewardAds.ViewRewardAd(success =>
        {
            ActionUpgrade(success);
            AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdUpgrade);
        });
    }

    public void OnButtonCancel()
    {
        if (RepeatPrevent.Check()) OnBackEvent();
    }
}
