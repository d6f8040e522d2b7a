namespace ZirkPackage.Brasswick;

/// <summary>The stats of one spawn. It starts as its row's plain values, without rewards.</summary>
[RunTime]
public sealed class EnemyState(Enemy row)
{
    /// <summary>The map point it was built for.</summary>
    public ZirkVector2Int _pos;
    public string _enemyId = row.id;
    public EnemyType _type = row._type;
    public EnemyPosType _posType = row._posType;
    public EnemyPosType _spawnPosType = row._spawnPosType;
    public bool _isBoss = row._isBoss;
    public float _tier = row._tier;
    public float _fullHp = row._fullHp;
    public float _moveSpeed = row._moveSpeed;
    public Range _attackInterval = row._attackInterval;
    public float _damage = row._damage;
    public int _groupAtkAtSameTime;
    public int _score;
    public Range _coin;
    public int _exp;
    public string _spawnAreaName = row._spawnAreaName;
    public string _spawnRefName = row._spawnRefName;
    public string _wanderingAreaName = row._wanderingAreaName;
    public string _wanderingRefName = row._wanderingRefName;
    public string? _partSprite = row._partSprite;
    public Vector3 _spawnOffset = row._spawnOffset;
    public bool _blockItemAttach = row._blockItemAttach;

    /// <summary>It stays where it appears.</summary>
    public bool IsFixPos =>
        _spawnAreaName == _wanderingAreaName && _spawnRefName == _wanderingRefName && _posType == _spawnPosType;
}
