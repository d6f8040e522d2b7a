namespace ZirkPackage.Brasswick;

/// <summary>Sends out a squad of smaller enemies for each shot. Those that outlive it earn nothing.</summary>
public class EAP_Spawner : EnemyAttackPart
{
    /// <summary>Ids of track nodes.</summary>
    public required string[] _trackNodes;
    /// <summary>No squad is sent while this many are alive or still to come.</summary>
    public int _limitSpawnCount = 5;
    public required SceneObject _aSpawner;

    readonly Brood _tracks = new();

    bool HasRoom => _tracks.Pending < _limitSpawnCount;

    public override bool IsAttackable() => base.IsAttackable() && HasRoom;

    protected override void Attack()
    {
        base.Attack();
        if (HasRoom) _tracks.StartOneOf(_trackNodes, _aSpawner);
    }

    protected override void DoOnDisable()
    {
        base.DoOnDisable();
        _tracks.DestroyRunners();
    }
}
