/*
 * Holds counters and a play time that can be merged. A record is filled through its public fields
 * and the two count methods, and the + operator then folds two records into a third by way of Add
 * and Increase. The dictionaries grow as ids are met, so an absent id stands for zero. Repaired
 * restores a missing record or dictionary, because the summing and the queries do not test the
 * dictionaries for null.
 */
namespace ZirkPackage.Brasswick;

/// <summary>What the player did. A battle's record is summed into the area's, the run's and the all-time one.</summary>
[Serializable]
public sealed class Stat
{
    [Count] public int _fireCount;
    [Count] public int _hitCount;
    [Count] public int _weakpointHitCount;
    /// <summary>Enemy projectiles shot down.</summary>
    [Count] public int _shotdownCount;
    [Count] public int _getDamageCount;
    [Count] public int _grenadeCount;
    /// <summary>Seconds.</summary>
    [Measure] public float _playTime;
    /// <summary>By gun id, the battles in which it fired.</summary>
    [Count] public Dictionary<string, int> _gunUseCount = [];
    /// <summary>By enemy id.</summary>
    [Count] public Dictionary<string, int> _destroyCount = [];

    public static Stat operator +(Stat? b, Stat? c)
    {
        // A fresh record takes both sums, so neither operand changes; a null operand adds nothing.
        var sum = new Stat();
        if (b is not null) sum.Add(b);
        if (c is not null) sum.Add(c);
        return sum;
    }

    /// <summary>
    /// TryAdd leaves an existing entry alone, so a gun fired ten times in one battle still counts
    /// 1. Summing two such battles gives 2.
    /// </summary>
    public void AddGunUseCount(string id) => _gunUseCount.TryAdd(id, 1);

    public void AddDestroyCount(string id) => Increase(_destroyCount, id, 1);

    /// <summary>
    /// Ids that the gun table lacks are passed over, as their type cannot be looked up.
    /// </summary>
    public int UseCountOfExceptGunType(GunType type) =>
        _gunUseCount.Where(use => Gun.Exists(use.Key) && Gun.dict[use.Key]._type != type).Sum(use => use.Value);

    public int UseCountOfExceptGun(string gun) => _gunUseCount.Where(use => use.Key != gun).Sum(use => use.Value);

    internal static Stat Repaired(Stat? stat)
    {
        stat ??= new();
        stat._gunUseCount ??= [];
        stat._destroyCount ??= [];
        return stat;
    }

    static void Increase(Dictionary<string, int> counts, string id, int amount) =>
        counts[id] = counts.GetValueOrDefault(id).PlusSaturating(amount);

    void Add(Stat other)
    {
        _fireCount = _fireCount.PlusSaturating(other._fireCount);
        _hitCount = _hitCount.PlusSaturating(other._hitCount);
        _weakpointHitCount = _weakpointHitCount.PlusSaturating(other._weakpointHitCount);
        _shotdownCount = _shotdownCount.PlusSaturating(other._shotdownCount);
        _getDamageCount = _getDamageCount.PlusSaturating(other._getDamageCount);
        _grenadeCount = _grenadeCount.PlusSaturating(other._grenadeCount);
        _playTime += other._playTime;
        foreach (var (id, count) in other._gunUseCount) Increase(_gunUseCount, id, count);
        foreach (var (id, count) in other._destroyCount) Increase(_destroyCount, id, count);
    }
}
