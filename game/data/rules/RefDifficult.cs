/*
 * Turns a difficulty index into texts, icons, medal rewards and a score multiplier. Overloads
 * without an index pass the current run's to the matching one. The figures come from the tuning
 * table through Row, so the index must lie within that table.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The campaign's difficulties, by index; without one, the current run's.</summary>
public sealed class RefDifficult
{
    static int Current => GameData.Instance._difficult;

    /// <summary>
    /// Indexes start at 0 but the keys at 01, so index 0 reads "diff01".
    /// </summary>
    public string Name(int diff) => Localization.Get($"diff{diff + 1:00}");

    public string Desc(int diff) => Localization.Get($"diffDesc{diff + 1:00}");

    public Sprite? Icon(int diff) => Art.Shared($"uDiff-{diff + 1:00}");

    public Sprite? IconSmall(int diff) => Art.Shared($"uDiff-s-{diff + 1:00}");

    /// <summary>
    /// The cast drops any fraction of the medal figure.
    /// </summary>
    public Cost Reward(int diff) => new(CostType.CashPoint, (long)Row(diff)._clearMedal);

    public Cost MidBossReward(int diff) => new(CostType.CashPoint, (long)Row(diff)._clearMidBossMedal);

    public float ScoreMulty(int diff) => Row(diff)._scoreMultiplier;

    public string Name() => Name(Current);

    public string Desc() => Desc(Current);

    public Sprite? Icon() => Icon(Current);

    public Sprite? IconSmall() => IconSmall(Current);

    public Cost Reward() => Reward(Current);

    public Cost MidBossReward() => MidBossReward(Current);

    public PrefDifficult GetDifficult() => Row(Current);

    static PrefDifficult Row(int diff) => PrefBrasswick.Instance._difficult[diff];
}
