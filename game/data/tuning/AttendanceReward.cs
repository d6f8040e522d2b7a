namespace ZirkPackage.Brasswick;

/// <summary>One day of the endless mode's calendar.</summary>
public struct AttendanceReward
{
    /// <summary>None on a day that pays currency.</summary>
    public string? _gunId;
    /// <summary>Also paid in place of a gun that is already owned.</summary>
    public required Cost _reward;
}
