namespace ZirkPackage.Brasswick;

/// <summary>Keeps a number of the weakest dead alive, replacing each that ends. They pay nothing.</summary>
public sealed class InfinityTutorialEnemySpawner : InfinityEnemySpawner
{
    protected override int Stage => 0;

    public override void Init(Enemy enemy, int fullCount)
    {
        _fullCount = 0;
        base.Init(enemy, fullCount);
    }

    public override void OnEnemyDestroy(EnemyRoot enemy)
    {
        _spawnCount--;
        _destroyCount++;
        _isActive = true;
        InfinityTrackControl.fullSpanwCount--;
    }
}
