namespace ZirkPackage.Brasswick;

/// <summary>
/// Whoever spawned an enemy. It hears of every end: after a kill, the enemy's <c>_isLive</c> is false.
/// </summary>
public interface IEnemyDestroyDetect
{
    void OnEnemyDestroy(EnemyRoot enemy);
}
