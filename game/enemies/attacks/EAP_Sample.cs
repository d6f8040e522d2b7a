namespace ZirkPackage.Brasswick;

/// <summary>Shoots at the player, or along its muzzle.</summary>
public sealed class EAP_Sample : ShootingAttack
{
    /// <summary>A shot along the muzzle strays by up to a metre over this distance.</summary>
    const float StrayDistance = 10;

    public bool _aimToTarget = true;

    protected override Vector3 PickDirection(SceneObject muzzle) =>
        _aimToTarget ? base.PickDirection(muzzle) : muzzle.Forward * StrayDistance + Vector3.One.PickRandomSpread();
}
