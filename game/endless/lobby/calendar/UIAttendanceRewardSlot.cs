namespace ZirkPackage.Brasswick;

/// <summary>One day of the calendar. Today's holds the button that plays the videos.</summary>
public sealed class UIAttendanceRewardSlot : Component, IScrollCell
{
    const int AGun = 0, Gold = 1, NoPrize = -1;
    const int Collected = 0, Today = 1, Later = 2;
    const int FlyingCoins = 25;

    /// <summary>A gun or gold.</summary>
    public required TabSelectValue _stateTab;
    /// <summary>For a day that is collected, today's or still to come.</summary>
    public required TabSelectValue _stateComplete;
    public required SceneObject _oNum, _oDetail;
    /// <summary>Marks a day that has been reached.</summary>
    public required SceneObject _oProgress;
    /// <summary>Of a day behind: the mark of its paid reward, or of the first day, which pays nothing.</summary>
    public required SceneObject _oPaid, _oUnpaid;
    public required Label _tNum, _tReward, _tAdViewCount;
    public required Image _iGun, _iReward, _iAdViewGauge;

    int _index;

    AttendanceReward _reward => Lobby.Tuning._attendanceRewards[_index];

    public void Init(int index)
    {
        _index = index;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var progress = Lobby.Progress;
        bool isCollected = _index <= progress._attendanceCompleteDay;
        _tNum.Text = string.Format(Localization.Get("dayCount"), _index + 1);
        _oProgress.SetActive(_index <= progress._attendanceDay);
        _oNum.SetActive(!isCollected);
        _stateComplete.Select(isCollected ? Collected : _index == progress._attendanceDay ? Today : Later);
        _oPaid.SetActive(Attendance.WasPaid(_index));
        _oUnpaid.SetActive(!Attendance.WasPaid(_index));

        var (watched, needed) = (progress._attendanceAdViewCount, Lobby.Tuning._attendanceAdViewCount);
        _iAdViewGauge.FillAmount = (float)watched / needed;
        _tAdViewCount.Text = $"<size=120%>{watched}</size>/{needed}";
        ShowReward();
    }

    public void OnButtonGetReward()
    {
        AnalyticsManager.Instance.LogEvent(AnalyticsEvents.AdAttendance);
        RewardAds.ViewRewardAd(OnActionGetReward);
    }

    /// <summary>The answer comes late, and by then this cell may have been scrolled into showing another day.</summary>
    public void OnActionGetReward(bool success)
    {
        if (!VideoOffer.Earned(success) || !Attendance.IsOpen) return;
        string? gunId = Attendance.GunToWin(Attendance.Today);
        if (Attendance.CountVideo()) Present(gunId);
        Audio.PlayOneShot("confirm");
        Lobby.SaveNow();
        MenuAttendanceReward.Instance._uiRewards.Initialize();
        if (Lobby.Progress._gunData.Count >= Gun.list.Count) PlayService.UnlockAchievement(ServiceIds.AllGuns);
    }

    public void OnButtonDetail()
    {
        if (_reward._gunId is not { } gunId) return;
        MenuAttendanceReward._SkipScrollToDay = true;
        MenuInfinityGunDetail.Show(gunId, MenuInfinityGunDetail.FromGuns);
    }

    /// <summary>
    /// A gun won here stays on its day; one that came from elsewhere gives way to the day's gold. The first day pays
    /// nothing, so it shows no prize that could be taken for one paid.
    /// </summary>
    void ShowReward()
    {
        if (Attendance.IsStart(_index))
        {
            ShowNoPrize();
            return;
        }
        string? gunId = Attendance.GunToWin(_reward)
            ?? Lobby.Progress._gunGettedByAttReward.Find(id => id == _reward._gunId);
        _stateTab.Select(gunId is null ? Gold : AGun);
        _oDetail.SetActive(gunId is not null);
        _tReward.Text = gunId is null ? _reward._reward.ToString(false) : Data.gun.Name(gunId);
        if (gunId is null) _iReward.Sprite = Data.credit.GetAttRewardGoldSprite(_reward._reward);
        else _iGun.Sprite = Data.gun.Icon(gunId);
    }

    void ShowNoPrize()
    {
        _stateTab.Select(NoPrize);
        _oDetail.SetActive(false);
        _tReward.Text = "";
    }

    void Present(string? gunId)
    {
        if (gunId is null) SendGoldFlying();
        else MenuManager.Instance.OpenMenu<DialogueRewardAdGun>("dlgRewardAdGun")?.Init(gunId);
    }

    void SendGoldFlying()
    {
        if (Art.Model("ptcGoldGet")?.Clone(MenuManager.Instance.mainMenuPanel.Owner) is not { } effect) return;
        (effect.Position, effect.LocalScale) = (_iReward.Owner.Position, Vector3.One);
        var coins = effect.Require<ParticleToPos>();
        coins._target = UICreditGold.Instance?._aIcon;
        coins.EmitParticle(FlyingCoins);
    }
}
