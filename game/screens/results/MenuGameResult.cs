/*
 * Opening hides the rewards and starts the count of shots and hits; when that ends, UpdateReward
 * reveals coins and medals and counts them up too. Both counts run through Count, which keeps a
 * single tween, and write through Show. The video offer goes from the button to a window, then to
 * the video, and ends in DoubleRewards, which counts on from the old amounts. The flag
 * _hasGetRewardAds keeps that to one time.
 */
namespace ZirkPackage.Brasswick;

/// <summary>After a won stage: counts up the shooting, then the rewards, which a video can double once.</summary>
public sealed class MenuGameResult : StageReport<MenuGameResult>
{
    const float CountSeconds = 1, ShakeSeconds = 1, TipDelay = 0.1f;

    /// <summary>More coins than this are worth pointing the offer out for.</summary>
    const int ModestReward = 3000;

    public required Label _tAreaName, _tMedal, _tFireCount, _tHitCount, _tWeakpointCount;
    public required SceneObject _oMedal, _oReward, _oGetRewardAds;
    public required Image _iHitCount, _iWeakHitCount;

    /// <summary>In canvas units.</summary>
    public float _shakeStrength = 1;

    /// <summary>
    /// The number last written to each label, which lets Show skip repeats.
    /// </summary>
    readonly Dictionary<Label, int> _shown = [];
    Tween? _tween;

    /// <summary>Never cleared: each battle's scene has a result screen of its own.</summary>
    bool _hasGetRewardAds;

    /// <summary>
    /// The order matters: the end of the whole game wins over a beaten boss, and a beaten boss over
    /// a plain clear.
    /// </summary>
    protected override string NextEvent =>
        Battle._gameIsCompleteEnd ? "GAME_END" : Battle._isBossClear ? "CLEAR_AREA" : "CLEAR";

    public override void Opening()
    {
        base.Opening();
        _oReward.SetActive(false);
        _oGetRewardAds.SetActive(!_hasGetRewardAds);
        // By now the selected stage is already the next one.
        _tAreaName.Text = Data.area.NameTarget(Battle._targetPosBeforeBattle);
        UpdateStat();
    }

    public void UpdateStat()
    {
        Count(OnUpdateStat).OnComplete(UpdateReward);
        // Writes the zeros at once, so that old texts and full bars do not show before the tween's
        // first step.
        OnUpdateStat(0);
    }

    public void UpdateReward()
    {
        RevealReward(fromCoins: 0, fromMedals: 0);
        if (Battle._coinCollect.Value > ModestReward || Battle._medalCollect > 0)
            MenuTip.OpenTip("tipDReward", TipDelay);
    }

    public void OnButtonRewardAds()
    {
        if (_hasGetRewardAds) return;
        MenuManager.Instance.OpenMenu<ModalDoubleReward>("dlgDoubleReward")?.Init(
            Battle._coinCollect.Value, Battle._medalCollect, 0, GetRewardAds);
    }

    public void GetRewardAds(bool isConfirm)
    {
        if (isConfirm) RewardAds.ViewRewardAd(ActionRewardAds);
    }

    public void ActionRewardAds(bool success)
    {
        // The flag is tested again because the button's check was made before the video, and a
        // reward may have been granted since.
        if (VideoOffer.Earned(success) && !_hasGetRewardAds) DoubleRewards();
    }

    void DoubleRewards()
    {
        Audio.PlayOneShot("confirm");
        _hasGetRewardAds = true;
        _oGetRewardAds.SetActive(false);

        // Read before the doubling changes them, as the count must start from the old amounts:
        // 3000 coins run from 3000 to 6000, not from 6000.
        var (coins, medals) = (Battle._coinCollect.Value, Battle._medalCollect);
        GameControl.DoubleStageEndRewards();
        RevealReward(coins, medals);

        // Comes after the doubling, so that the save includes the doubled rewards.
        GameCoreState.SaveUserData();
        Battle._isShowAd = true;
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdDoubleReward);
    }

    void OnUpdateStat(float share)
    {
        var stat = Battle._stat;
        // At least 1, so that a stage won without a shot gives empty bars and no division by zero.
        // With 40 shots, 30 hits and 10 weakpoint hits the bars end at 0.75 and 0.25, and stand at
        // half of that when share is 0.5.
        float shots = Math.Max(stat._fireCount, 1);
        _iHitCount.FillAmount = share * stat._hitCount / shots;
        _iWeakHitCount.FillAmount = share * stat._weakpointHitCount / shots;
        Show(_tScore, share * Battle._scoreCollect, "<sprite name=p>");
        Show(_tFireCount, share * stat._fireCount);
        Show(_tHitCount, share * stat._hitCount);
        Show(_tWeakpointCount, share * stat._weakpointHitCount);
    }

    /// <summary>
    /// The arguments are where the count begins: zero at first, the undoubled amounts after the
    /// video. The end is read from Battle at each step.
    /// </summary>
    void RevealReward(int fromCoins, int fromMedals)
    {
        _oReward.SetActive(true);
        _oReward.Shake(ShakeSeconds, _shakeStrength);
        _oMedal.SetActive(Battle._medalCollect > 0);
        // Only a medal line that is on show is shaken; a stage without medals keeps it hidden.
        if (_oMedal.IsActive) _oMedal.Shake(ShakeSeconds, _shakeStrength);
        Count(OnUpdateReward);
        OnUpdateReward(0);

        void OnUpdateReward(float share)
        {
            Show(_tCoin, Maths.Lerp(fromCoins, Battle._coinCollect.Value, share), "<sprite name=pC>");
            Show(_tMedal, Maths.Lerp(fromMedals, Battle._medalCollect, share), "<sprite name=pM>");
        }
    }

    /// <summary>In real time, as the slow motion of the stage's end may still be running.</summary>
    Tween Count(Action<float> show)
    {
        Audio.PlayOneShot("click");
        // The previous count is stopped first, or two tweens could write different values to the
        // same labels.
        _tween?.Kill();
        // Owned by this screen's object, which ties the tween to it.
        return _tween = Tween.To(0f, 1f, CountSeconds, show).InRealTime().OwnedBy(Owner);
    }

    /// <summary>Writes the label only when its rounded value changes.</summary>
    void Show(Label label, float value, string sign = "")
    {
        int rounded = Maths.Round(value);
        // A label not yet in the dictionary is always written, even with 0. After that, 12.1 and
        // 12.3 both round to 12 and cause one write.
        if (_shown.TryGetValue(label, out int last) && last == rounded) return;
        _shown[label] = rounded;
        label.Text = $"{sign}{rounded:n0}";
    }
}
