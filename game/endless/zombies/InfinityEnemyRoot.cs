namespace ZirkPackage.Brasswick;

/// <summary>An enemy of the endless mode.</summary>
public class InfinityEnemyRoot : EnemyRoot
{
    /// <summary>Those that are alive.</summary>
    public static readonly List<InfinityEnemyRoot> _enemyList = [];

    static InfinityEnemyRoot() => Statics.OnReset(_enemyList.Clear);
}
