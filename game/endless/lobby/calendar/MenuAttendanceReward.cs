namespace ZirkPackage.Brasswick;

/// <summary>The calendar: a row of days, each with a gun or gold.</summary>
public sealed class MenuAttendanceReward : LobbyScreen<MenuAttendanceReward>, IScrollDataSource
{
    static readonly Vector2 CellSize = new(564, 678);

    /// <summary>The gun whose day the next opening scrolls to.</summary>
    public static string? _FocusToGun;
    /// <summary>The next opening stays where the last one was.</summary>
    public static bool _SkipScrollToDay;

    public required UIScrollListHorizontal _uiRewards;

    static MenuAttendanceReward() => Statics.OnReset(() => (_FocusToGun, _SkipScrollToDay) = (null, false));

    static AttendanceReward[] Days => Lobby.Tuning._attendanceRewards;

    public int GetItemCount() => Days.Length;

    public Vector2 GetCellSize(int index) => CellSize;

    public void AddCell(IScrollCell cell, int index) => ((UIAttendanceRewardSlot)cell).Init(index);

    public override void OnBackEvent() => FsmEntity.Send("CLOSE");

    protected override void OnEnable()
    {
        _uiRewards.SetDataSource(this);
        _uiRewards.Initialize();
        if (DayToShow() is >= 0 and var day) _uiRewards.ScrollToIndex(day);
        (_FocusToGun, _SkipScrollToDay) = (null, false);
    }

    static int? DayToShow()
    {
        if (!string.IsNullOrEmpty(_FocusToGun)) return Array.FindIndex(Days, day => day._gunId == _FocusToGun);
        return _SkipScrollToDay ? null : Lobby.Progress._attendanceDay;
    }
}
