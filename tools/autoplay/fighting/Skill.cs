namespace Tools;

public enum SkillLevel { Novice, Average, Expert }

/// <summary>How well a simulated player fights.</summary>
/// <param name="Reaction">Seconds from something happening to acting on it.</param>
/// <param name="AimError">Degrees by which the hand strays, when not zoomed in.</param>
/// <param name="Tracking">The rate, a second, at which the crosshair closes on its mark.</param>
/// <param name="Caution">The chance of heeding an announced attack at full health.</param>
/// <param name="Insight">The chance of picking a mark for its weakness, and not merely for being at hand.</param>
/// <param name="Misjudging">The most by which it judges an enemy nearer or farther than it is, as a share.</param>
public sealed record Skill(
    float Reaction, float AimError, float Tracking, float Caution, float Insight, float Misjudging)
{
    public static Skill Of(SkillLevel level) => level switch
    {
        SkillLevel.Novice =>
            new(Reaction: 0.8f, AimError: 4.6f, Tracking: 3.5f, Caution: 0.2f, Insight: 0.1f, Misjudging: 0.3f),
        SkillLevel.Average =>
            new(Reaction: 0.5f, AimError: 3.2f, Tracking: 5.5f, Caution: 0.45f, Insight: 0.5f, Misjudging: 0.2f),
        _ => new(Reaction: 0.25f, AimError: 1.3f, Tracking: 10, Caution: 0.7f, Insight: 1, Misjudging: 0.1f),
    };
}
