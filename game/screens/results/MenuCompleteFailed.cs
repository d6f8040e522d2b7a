namespace ZirkPackage.Brasswick;

/// <summary>
/// The last life is gone: one more can be bought, or had once for a video, before the run is given up.
/// </summary>
public sealed class MenuCompleteFailed : RunReport<MenuCompleteFailed>
{
    public required Label _tResurrectionCost;
    public required SceneObject _oRewardAdResurrection, _oResurrection;

    bool _isConfirm;

    protected override long Score => GameData.Instance._score.Value;

    /// <summary>It rises with each resurrection of the run, up to the table's last entry.</summary>
    static Cost Price
    {
        get
        {
            var prices = PrefBrasswick.Instance._costResurrection;
            return prices[Math.Min(prices.Length - 1, GameData.Instance._resurrectionCount.Value)];
        }
    }

    bool CanResurrect => IsOpen && !_isConfirm;

    public override void Opening()
    {
        _isConfirm = false;
        base.Opening();
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        _tResurrectionCost.Text = $"{Price._cost}";
        _oResurrection.SetActive(true);
        _oRewardAdResurrection.SetActive(GameData.Instance._resurrectionCount.Value == 0);
    }

    public override void OnButtonNext()
    {
        if (IsOpen) Dialogue.Ask("gameOver", "gameOverDesc", ActionNext);
    }

    public void OnButtonResurrection()
    {
        if (!CanResurrect) return;
        if (Wallet.Instance.ConsumeCredit(Price)) Resurrection();
        else Wallet.Instance.PopCreditShopModal(Price);
    }

    public void OnButtonRewardAd()
    {
        if (CanResurrect) RewardAds.ViewRewardAd(RewardAdsResult);
    }

    public void RewardAdsResult(bool success)
    {
        // The answer comes a moment after the video, by when the player may have paid or given up.
        if (!VideoOffer.Earned(success) || !CanResurrect) return;
        Resurrection();
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdResurrection);
    }

    public void Resurrection()
    {
        Audio.PlayOneShot("confirm");
        _isConfirm = true;

        var run = GameData.Instance;
        run._life.Value++;
        run._resurrectionCount.Value++;
        run._isStarted = true;
        GameState.Instance._isShowAd = true;
        GameCoreState.Instance._isUserDataChanged = true;
        FsmEntity.Send("RESURRECTION");
    }
}
