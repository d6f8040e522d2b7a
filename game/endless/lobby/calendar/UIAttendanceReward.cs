namespace ZirkPackage.Brasswick;

/// <summary>The button to the calendar, which shows what can be won today.</summary>
public sealed class UIAttendanceReward : LobbyWidget
{
    const int Nothing = 0, AGun = 1, Gold = 2;

    /// <summary>For nothing, a gun or gold.</summary>
    public required TabSelectValue _stateTab;
    public required Image _iGun, _iReward;

    public override void UpdateUI()
    {
        string? gunId = Attendance.GunToWin(Attendance.Today);
        _stateTab.Select(!Attendance.IsOpen ? Nothing : gunId is null ? Gold : AGun);
        if (gunId is null) _iReward.Sprite = Data.credit.GetAttRewardGoldSprite(Attendance.Today._reward);
        else _iGun.Sprite = Data.gun.Icon(gunId);
    }

    public void OnButtonSelect() => FsmEntity.Send("ATT_REWARD");
}
