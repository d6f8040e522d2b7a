namespace ZirkPackage;

/// <summary>The owner of the saved date of the last day pass, an OLE Automation date.</summary>
public interface IDayPass
{
    ref ObservableDouble RecentDate();
}

/// <summary>Notices that the calendar day has changed. A date that was set back passes no day.</summary>
public static class DayPass
{
    /// <summary>Raised with the number of days.</summary>
    public static ZirkAction<int> OnDayPass;

    static IDayPass? _dayPass;

    static DayPass() => Statics.OnReset(() => (OnDayPass, _dayPass) = (default, null));

    public static void Init(IDayPass dayPass) => _dayPass = dayPass;

    public static bool CheckAndUpdateDayPass()
    {
        if (_dayPass is null) return false;

        double now = Platform.LocalNow.ToOADate();
        int days = Utility.GetDayDifferent(_dayPass.RecentDate().Value, now);
        if (days < 1) return false;

        _dayPass.RecentDate().Value = now;
        OnDayPass.Raise(days);
        return true;
    }
}
