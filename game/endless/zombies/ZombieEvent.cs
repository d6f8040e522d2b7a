namespace ZirkPackage.Brasswick;

/// <summary>Passes the events of a zombie's clips on to it.</summary>
public sealed class ZombieEvent : Component
{
    public required InfinityEnemyRoot _root;

    public void AttackBarrier() => _root.AttackBarrier();

    public void EnterEventMode() => _root.SetEventMode(true);

    public void ExitEventMode() => _root.SetEventMode(false);
}
