namespace ZirkPackage.Brasswick;

/// <summary>
/// A stage's gold and score, with one offer to double the gold for a video. Each stage makes a new one.
/// </summary>
public abstract class MenuInfinityResult<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public required NumberAnimRichText _tGold, _tScore;
    public required SceneObject _oRewardAds;

    bool _hasGetRewardAds;

    static InfinityGameState Endless => InfinityGameState.Instance;

    public virtual void UpdateUI()
    {
        _tGold.Number = Endless._goldCollect.Value;
        _tScore.Number = Endless._scoreCollect;
        _oRewardAds.SetActive(!_hasGetRewardAds);
    }

    public void OnButtonRewardAds()
    {
        if (_hasGetRewardAds) return;
        _oRewardAds.SetActive(false);
        MenuManager.Instance.OpenMenu<ModalDoubleReward>("dlgDoubleReward")
            ?.Init(coin: 0, medal: 0, Endless._goldCollect.Value, GetRewardAds);
    }

    public void GetRewardAds(bool isConfirm)
    {
        if (isConfirm) RewardAds.ViewRewardAd(ActionRewardAds);
        else _oRewardAds.SetActive(true);
    }

    public void ActionRewardAds(bool success)
    {
        if (VideoOffer.Earned(success)) DoubleGold();
        UpdateUI();
    }

    public void OnButtonRetry() => FsmEntity.Send("RETRY");

    /// <summary>
    /// Only once the screen has opened: a press from the fight that came before it would leave a screen the player
    /// never saw, and the doubling offer with it.
    /// </summary>
    public void OnBackEvent()
    {
        if (IsLive) FsmEntity.Send(BackEvent);
    }

    /// <summary>What the back key tells the machine.</summary>
    protected abstract string BackEvent { get; }

    protected override void OnEnable()
    {
        (_tGold.SetNumber, _tScore.SetNumber) = (0, 0);
        UpdateUI();
    }

    void DoubleGold()
    {
        Audio.PlayOneShot("confirm");
        _hasGetRewardAds = true;
        InfinityGameControl.Instance.DoubleStageEndRewards();
        GameCoreState.SaveUserData();
        GameState.Instance._isShowAd = true;
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdDoubleReward);
    }
}
