namespace ZirkPackage.Brasswick;

/// <summary>Speeds up when it is hit and shows it, or stands firm against ordinary bullets, or both.</summary>
public sealed class EnemyZombieSpdNav : EnemyZombieNav
{
    /// <summary>The speed that each hit adds; 0 for one that never speeds up.</summary>
    public float _upSpeed = 0.1f;
    /// <summary>The first hit lifts its speed to at least this many times its own.</summary>
    public float _highSpeed = 2;
    /// <summary>The share of the push that it shrugs off, unless from a sniper round or a rocket.</summary>
    public float _knockbackResistFromNormalBulelt;
    /// <summary>Changes material once it has sped up.</summary>
    public MeshView? _accMatTarget;
    public Material _startMat = Material.Plain, _accMat = Material.Plain;
    /// <summary>Shown once it has sped up.</summary>
    public SceneObject? _oAccMarker;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowRage(false);
    }

    protected override void OnWounded(in Damage damage)
    {
        float resistance = damage._type is BulletType.Sniper or BulletType.Rocket
            ? 0
            : _knockbackResistFromNormalBulelt;
        if (resistance < 1) Knockback((1 - resistance) * damage._knockback);
        if (_upSpeed <= 0) return;
        ShowRage(true);
        _agent.speed = Math.Max(_agent.speed + _upSpeed, GetState()._moveSpeed * _highSpeed);
    }

    void ShowRage(bool isEnraged)
    {
        _accMatTarget?.Material = isEnraged ? _accMat : _startMat;
        _oAccMarker?.SetActive(isEnraged);
    }
}
