namespace ZirkPackage.Brasswick;

/// <summary>Slows the dead while any part of them is inside its trigger. Of several, the strongest counts.</summary>
public sealed class InfinityFreezeField : InfinityAddOnBehaviour, ITriggerListener
{
    /// <summary>Stretched along its z by the field's length.</summary>
    public required SceneObject _aScale;
    public float _slowDebuffRatio = 0.5f;

    /// <summary>Unlike a barrier, a field works with the values of one level above its own.</summary>
    public override void Init(InfinityFieldAddon addon)
    {
        base.Init(addon);
        _slowDebuffRatio = addon.GetNextValue(0);
        _aScale.LocalScale = new Vector3(1, 1, addon.GetNextValue(1));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (EnemyOf(other) is not { } enemy) return;
        enemy._slowDebuffDepth++;
        if (enemy._slowDebuff < _slowDebuffRatio) enemy.SetSlowDebuff(_slowDebuffRatio);
    }

    public void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy && --enemy._slowDebuffDepth <= 0) enemy.SetSlowDebuff(0);
    }

    static InfinityEnemyRoot? EnemyOf(Collider collider) =>
        collider.Owner.Get<EnemyHitArea>()?._enemyPart.FindRootPart() as InfinityEnemyRoot;
}
