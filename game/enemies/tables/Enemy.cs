namespace ZirkPackage.Brasswick;

/// <summary>
/// A row of the enemy table. Each curve is a factor on its stat: over the point's difficulty plus the run's in the
/// campaign, and over the stage in the endless mode.
/// </summary>
public sealed class Enemy : ModelList<Enemy>
{
    /// <summary>How dangerous it is. Higher tiers are drawn at harder points.</summary>
    public float _tier;
    public EnemyType _type;
    public bool _isBoss;
    /// <summary>The band it moves to, and the band it appears in.</summary>
    public EnemyPosType _posType, _spawnPosType;
    public required float _fullHp;
    public required Curve _fullHpCurve;
    public float _moveSpeed;
    public required Curve _moveSpeedCurve;
    public Range _attackInterval;
    /// <summary>How many of its kind may attack at once.</summary>
    public int _groupAtkAtSameTime;
    public required Curve _attackIntervalCurve;
    public float _damage;
    public required Curve _damageCurve;
    /// <summary>The diagram of its parts that the HUD shows while it lives.</summary>
    [Names(NameKind.Sprite)] public string? _partSprite;
    public Range _coin;
    public int _score;
    public int _exp;
    /// <summary>It never carries a drop.</summary>
    public bool _blockItemAttach;
    public Vector3 _spawnOffset;
    public string _spawnAreaName = "", _spawnRefName = "", _wanderingAreaName = "", _wanderingRefName = "";
    /// <summary>A factor on the risk that the endless planner counts for it.</summary>
    public float _riskSimulationRatio = 1;

    public new string Name => Data.enemy.Name(id);

    public Sprite? Icon => Data.enemy.Icon(id);

    public string Desc => Data.enemy.Desc(id);

    public SceneObject? Model => Data.enemy.Model(id);

    public SceneObject? ModelShowcase => Data.enemy.ModelShowcase(id);

    /// <summary>
    /// Orders two track nodes by their enemies: bosses are riskiest, then the tier counts, then damage.
    /// </summary>
    public static int CompareRisk(string a, string b)
    {
        return Risk(a).CompareTo(Risk(b));

        static (bool, float, float) Risk(string trackId)
        {
            var enemy = dict[EnemyTrackNode.dict[trackId]._enemyId];
            return (enemy._isBoss, enemy._tier, enemy._damage);
        }
    }

    public void HalfAtk() => _attackInterval *= 0.5f;

    public void HalfAtk2() => _attackInterval.max *= 2;

    public void HalfDmg() => _damage *= 0.5f;

    public void DoubleDmg() => _damage *= 2;
}
