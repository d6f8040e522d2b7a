/*
 * Moves through three states: the offer, the spin and the result. A free spin, a payment or a
 * watched video each lead to RandomBoostSpinner, which starts the reel; the reel calls
 * RandomSpinEnd with the kind it landed on, and that stores the prize and shows it. IsOffering
 * guards the ways to pay, so a spin under way cannot be paid for again. The caller's callback
 * learns on closing whether anything was won.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Spins the boost reel for a free spin, a video or money. What it wins replaces what it won before.</summary>
public sealed class DialogueRandomBoost : AnsweringWindow<DialogueRandomBoost>
{
    const int Offer = 0, Spinning = 1, Result = 2;

    public required Label _tConents, _tCost, _tResult, _tResultDesc, _tFreeNum;
    public required Image _iResult;
    public required TabSelectValue _state, _resultState;
    public required RandomBoostSpinner _spinner;
    public required SceneObject _oRewardAds, _oBuy, _oFree;

    /// <summary>
    /// Read from the tab selector, so the state and the page on show cannot disagree.
    /// </summary>
    int _currentState => _state.currentTabNum;

    // From the request until the video's answer, which comes half a second after it closes, the reel is promised to
    // the video: paying for it or closing the window then would spend twice or lose what the video earns.
    bool _isVideoPending;

    bool IsOffering => IsOpen && _currentState == Offer && !_isVideoPending;

    static ref ObservableInt FreeSpins => ref UserData.Instance._freeBoostCount;

    public void Init(Action<bool> callback)
    {
        _callback = callback;
        _isVideoPending = false;
        Enter(Offer);
        _tCost.Text = Till.Tag(PrefBrasswick.Instance._boostRandomCost);
        _tConents.Text = Terms();
        _tFreeNum.Text = $"{FreeSpins.Value}";
        _oFree.SetActive(FreeSpins.Value > 0);
        _oRewardAds.SetActive(FreeSpins.Value <= 0);
        _oBuy.SetActive(FreeSpins.Value <= 0);
    }

    public void OnButtonFree()
    {
        if (!IsOffering || FreeSpins.Value <= 0) return;
        FreeSpins.Value--;
        RandomBoostSpinner();
    }

    public void OnButtonBuy()
    {
        if (IsOffering && Till.Charge(PrefBrasswick.Instance._boostRandomCost)) RandomBoostSpinner();
    }

    public void OnButtonRewardAds()
    {
        if (IsOffering) VideoOffer.Ask("rewardAdsRandomBoost", ActionRewardAd);
    }

    public void ActionRewardAd()
    {
        // Asked again because this runs as the callback of VideoOffer.Ask, and the window may have
        // changed since the button was pressed.
        if (!IsOffering) return;
        _isVideoPending = true;
        RewardAds.ViewRewardAd(ActionRandomBoost);
    }

    public void ActionRandomBoost(bool success)
    {
        // Must be cleared before the test below, because IsOffering is false while it is set. It
        // is cleared on failure too, which makes the other ways to pay available again.
        _isVideoPending = false;
        if (!VideoOffer.Earned(success) || !IsOffering) return;
        RandomBoostSpinner();
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdRandomBoost);
    }

    public void RandomBoostSpinner()
    {
        // Leaving the offer before the reel starts is what turns away further presses.
        Enter(Spinning);
        _spinner.Init(RandomSpinEnd);
        _spinner.Spin();
    }

    public void RandomSpinEnd(int num)
    {
        List<BoostData> stocks = UserData.Instance._boost;
        // Old winnings go before the new ones are added; in the other order, the prize itself
        // would be removed.
        for (int i = 0; i < stocks.Count; i++) stocks[i] = stocks[i].RemoveRandomBoost();
        stocks[num] = stocks[num].AddRandomBoost(PrefBrasswick.Instance._boostActiveNum);
        Till.MarkSave();

        var won = (BoostType)num;
        Enter(Result);
        _tResult.Text = BoostText.Title(won);
        _tResultDesc.Text = Data.boostType.Desc(won);
        _iResult.Sprite = Data.boostType.IconShowcase(won);
    }

    public override void OnBackEvent()
    {
        // Ignored during a spin, whose prize is not stored yet. From the result it answers true,
        // so that the caller redraws its cards; from the offer, false.
        if (_currentState != Spinning && !_isVideoPending) Answer(_currentState == Result);
    }

    static string Terms()
    {
        string terms = $"{BoostText.Bullet(Localization.Get("descRandomBoost1"))}\n\n{BoostText.Duration}";
        // The extra line appears only when there are winnings that a new spin would replace.
        return UserData.Instance._boost.Any(stock => stock.IsRandomBoost)
            ? $"{terms}\n\n<color=yellow>( {Localization.Get("descRandomBoost2")} )</color>"
            : terms;
    }

    void Enter(int state)
    {
        _state.Select(state);
        _resultState.Select(state == Result ? 1 : 0);
    }
}
