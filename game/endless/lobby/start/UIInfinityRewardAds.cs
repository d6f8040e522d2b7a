/*
 * Offers gold for a video and hides the box once the reward has been paid for the current battle
 * count. A press goes through Lobby.OfferVideo to ActionRewardAd, and the video's result then
 * reaches OnWatchAds, which pays and redraws.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The box of gold for a video, offered once after each battle.</summary>
public sealed class UIInfinityRewardAds : LobbyWidget
{
    /// <summary>
    /// Lies below every count from 0 up, so the box can show before the first battle.
    /// </summary>
    const int Never = -1;

    /// <summary>Not saved, so the box also returns with each start of the game.</summary>
    static int _recentViewBattleCount = Never;

    public required SceneObject _anchor;
    public required Label _tReward;

    static UIInfinityRewardAds() => Statics.OnReset(() => _recentViewBattleCount = Never);

    /// <summary>
    /// Worked out anew on each read, so it follows the currently chosen stage.
    /// </summary>
    static Cost Reward => Lobby.Tuning.GetRewardAdsReward(Lobby.Progress._currentStageNum.Value);

    public override void UpdateUI()
    {
        _tReward.Text = $"+{Reward._cost.ToFormatted()}<sprite name=pG>";
        _anchor.SetActive(_recentViewBattleCount < Lobby.Progress._battleCount);
    }

    public void OnButtonSelect() => Lobby.OfferVideo(
        "rewardAds", string.Format(Localization.Get("rewardAdsGoldDesc"), Reward._cost), ActionRewardAd);

    public void ActionRewardAd() => RewardAds.ViewRewardAd(OnWatchAds);

    public void OnWatchAds(bool success)
    {
        if (!VideoOffer.Earned(success)) return;
        Lobby.Earn(Reward);
        // Must precede UpdateUI: after battle 7 the test becomes 7 < 7 and the box hides.
        _recentViewBattleCount = Lobby.Progress._battleCount;
        ToasterMessage.Instance.PopMessage(
            $"{Localization.Get("rewardAdsCoinGet")} +{Reward._cost:N0}<sprite name=pG>");
        Audio.PlayOneShot("confirm");
        UpdateUI();
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdRewardBox);
    }
}
