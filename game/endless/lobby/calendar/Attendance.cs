namespace ZirkPackage.Brasswick;

/// <summary>The calendar's rules: today's reward takes a few videos, and is paid by the last of them.</summary>
static class Attendance
{
    public static AttendanceReward Today => Lobby.Tuning._attendanceRewards[Lobby.Progress._attendanceDay];

    public static bool IsOpen => Lobby.Progress._attendanceDay != Lobby.Progress._attendanceCompleteDay;

    /// <summary>A new record begins with its first day behind it, so that day's reward is never paid.</summary>
    public static bool WasPaid(int day) => !IsStart(day) && day <= Lobby.Progress._attendanceCompleteDay;

    public static bool IsStart(int day) => day == 0;

    /// <summary>None on a day of gold, and when the day's gun is owned already.</summary>
    public static string? GunToWin(AttendanceReward day) =>
        day._gunId is { Length: > 0 } id && !Data.infinityGun.HasGun(id) ? id : null;

    /// <summary>Counts a video towards today's reward. True when that has paid it.</summary>
    public static bool CountVideo()
    {
        var progress = Lobby.Progress;
        if (!IsOpen || ++progress._attendanceAdViewCount < Lobby.Tuning._attendanceAdViewCount) return false;
        if (GunToWin(Today) is { } gunId) Win(gunId);
        else Lobby.Earn(Today._reward);
        progress._attendanceCompleteDay = progress._attendanceDay;
        return true;
    }

    static void Win(string gunId)
    {
        Lobby.Progress._gunData.Add(new InfinityGunData(gunId, InfinityGunData.FromCalendar));
        Lobby.Progress._gunGettedByAttReward.Add(gunId);
    }
}
