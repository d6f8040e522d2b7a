namespace ZirkPackage.Brasswick;

/// <summary>The plain pack: free a few times in each save, and for a video after that.</summary>
public sealed class BRandomCardPackageFree : BRandomCardPackage
{
    /// <summary>0 while a free one is left, 1 when it takes a video.</summary>
    public required TabSelectValue _state;
    public required Label _tFreeCount;

    internal static int FreeLeft => Lobby.Tuning._freeNormalPackage - Lobby.Progress._freeNormalPackageCount;

    public override void UpdateUI()
    {
        base.UpdateUI();
        _state.Select(FreeLeft > 0 ? 0 : 1);
        _tCost.Text = FreeLeft > 0 ? Localization.Get("free") : Cost.RewardAd.ToString(false);
        _tFreeCount.Text = $"{FreeLeft}";
    }

    public override void OnButtonSelect()
    {
        if (FreeLeft <= 0)
        {
            OnButtonRewardAds();
            return;
        }
        Lobby.Progress._freeNormalPackageCount++;
        ActionGetPackage();
    }

    public void OnButtonRewardAds() =>
        Lobby.OfferVideo("normalPack", Localization.Get("normalPackDesc"), ActionRewardAd);

    public void ActionRewardAd()
    {
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdCardFree);
        RewardAds.ViewRewardAd(ViewRewardAd);
    }

    public void ViewRewardAd(bool success)
    {
        if (VideoOffer.Earned(success)) ActionGetPackage();
    }
}
