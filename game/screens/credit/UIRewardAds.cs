/*
 * UpdateUI works out what is left of the wait and stores its end in _endTime; OnUpdate counts down
 * to that and then turns the look to claimable. The button leads through the offer and the video
 * to OnWatchAds, which pays, stamps the time, clears the play count and calls UpdateUI to begin
 * the next wait. While that count is 0 the box is hidden.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The coin box: once a stage has been played and its wait is over, a video fills the purse.</summary>
public sealed class UIRewardAds : UpdatableBehaviour
{
    const int Waiting = 0, Claimable = 1;

    /// <summary>Only its claimable look may hold the button.</summary>
    public required TabSelectValue _state;

    public required Label _tTimer, _tReward;
    public required Image _iTimer;
    public required SceneObject _anchor;

    float _endTime;
    int _secondsShown = -1;

    static float _fullTime => PrefBrasswick.Instance._rewardAdsCoinInterval;

    static Cost Reward => PrefBrasswick.Instance._rewardsAdsCoin;

    public void UpdateUI()
    {
        _anchor.SetActive(GameData.Instance._fullPlayBeforeRewardAdsCoin != 0);
        // OLE dates count in days, so half a day of difference becomes 43,200 seconds.
        double elapsed =
            (Platform.LocalNow.ToOADate() - UserData.Instance._recentRewardAdsCoinGet) * TimeSpan.SecondsPerDay;
        // With a full time of 600 and 200 seconds gone, 400 remain. The clamp gives 0 once the
        // time is over, and no more than the full time if the local clock has been set back.
        float wait = (float)Math.Clamp(_fullTime - elapsed, 0, _fullTime);
        _endTime = Clock.RealNow + wait;
        _tReward.Text = $"+{Reward._cost.ToFormatted()}<sprite name=pC>";
        _state.Select(wait > 0 ? Waiting : Claimable);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        // Nothing is left to count once claimable; UpdateUI sets the look back to waiting.
        if (_state.currentTabNum == Claimable) return;
        float wait = _endTime - currentRealTime;
        if (wait > 0) ShowWait(wait);
        else _state.Select(Claimable);
    }

    public void OnButtonReward() => VideoOffer.Ask("rewardAdsCoinDesc", ActionRewardAd);

    public void ActionRewardAd() => RewardAds.ViewRewardAd(OnWatchAds);

    public void OnWatchAds(bool success)
    {
        if (!VideoOffer.Earned(success)) return;
        Wallet.Instance.AddCredit(Reward);
        ToasterMessage.Instance.PopMessage(
            $"{Localization.Get("rewardAdsCoinGet")} +{Reward._cost:N0}<sprite name=pC>");
        // The stamp and the count must be written before UpdateUI, which reads both.
        UserData.Instance._recentRewardAdsCoinGet = Platform.LocalNow.ToOADate();
        GameData.Instance._fullPlayBeforeRewardAdsCoin = 0;
        Till.Ring();
        Till.MarkSave();
        UpdateUI();
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdRewardBox);
    }

    protected override void DoOnEnable() => UpdateUI();

    void ShowWait(float seconds)
    {
        _iTimer.FillAmount = 1 - seconds / _fullTime;
        // Rewrites the text only when the rounded second changes: 59.8 and 59.1 both round up to
        // 60. The dial above still moves on each call.
        if (Maths.Ceiling(seconds) == _secondsShown) return;
        _secondsShown = Maths.Ceiling(seconds);
        _tTimer.Text = seconds.ToTimeFormatted();
    }
}

/// <summary>Lays the coin box over whichever screen a machine shows it with.</summary>
public sealed class MenuRewardAds : MenuWithTween<MenuRewardAds>;
