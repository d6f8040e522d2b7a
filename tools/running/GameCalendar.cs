namespace Tools;

/// <summary>A calendar that runs with the world's real time, not the machine's, and can be set.</summary>
public sealed class GameCalendar : TimeProvider
{
    DateTime _origin;

    public GameCalendar(DateTime start) => Now = start;

    public DateTime Now
    {
        get => _origin.AddSeconds(Clock.RealNow);
        set => _origin = value.AddSeconds(-Clock.RealNow);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
