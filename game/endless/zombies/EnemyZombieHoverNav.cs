namespace ZirkPackage.Brasswick;

/// <summary>Floats above the crowd, each at its own height.</summary>
public sealed class EnemyZombieHoverNav : EnemyZombieNav
{
    public required SceneObject _aHeight;
    public Range _rangeHeight;
    public required LerpTrailToParent _trail;

    protected override void OnEnable()
    {
        base.OnEnable();
        _aHeight.LocalPosition = Vector3.UnitY * _rangeHeight.PickRandom();
        _trail.Init();
    }
}
