namespace ZirkPackage.Brasswick;

/// <summary>Pictures of rewards.</summary>
public sealed class RefCredit
{
    const float MiddlePileFrom = 0.3333f;
    const float LargePileFrom = 0.66666f;

    /// <summary>A pile of gold that grows with the reward's place between the calendar's first and last.</summary>
    public Sprite? GetAttRewardGoldSprite(Cost reward)
    {
        var days = PrefInfinity.Instance._attendanceRewards;
        return Art.Shared(new Range(days[0]._reward._cost, days[^1]._reward._cost).InverseLerp(reward._cost) switch
        {
            < MiddlePileFrom => "uPoint-gold-01",
            < LargePileFrom => "uPoint-gold-02",
            _ => "uPoint-gold-03",
        });
    }
}
