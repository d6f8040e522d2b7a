namespace ZirkPackage.Brasswick;

/// <summary>An arrow at the border, towards an enemy that is out of view.</summary>
public sealed class UIEnemyPos : Component
{
    /// <summary>Drawn pointing up.</summary>
    public required Image _render;

    // A zombie's arrow points at the middle of its body; another enemy's at a point above it.
    SceneObject? _checkPoint;

    // Where it was last placed; it is turned by that alone, so a place already shown needs neither written again.
    Vector2? _shownAt;

    public EnemyRoot _enemy { get; private set; } = null!;

    internal Vector3 Point => _checkPoint?.Position ?? _enemy.Owner.Position + _enemy._infoOffset;

    public void Init(EnemyRoot enemy) =>
        (_enemy, _checkPoint, _shownAt, _render.Enabled) =
            (enemy, (enemy as InfinityEnemyRoot)?._hittableCheckPoint, null, false);

    /// <summary>Places the arrow at a point from the centre, pointing away from it. A hidden one stays put.</summary>
    internal void Show(bool isShown, Vector2 at)
    {
        if (_render.Enabled != isShown) _render.Enabled = isShown;
        if (!isShown || at == _shownAt) return;
        _shownAt = at;
        Owner.LocalPosition = at.WithZ();
        Owner.LocalEuler = new Vector3(0, 0, MathF.Atan2(-at.X, at.Y) * Maths.ToDegrees);
    }
}

/// <summary>Empties as an enemy's attack comes.</summary>
public sealed class UIEnemyAttack : UpdatableBehaviour
{
    public required Image _iGauge;
    /// <summary>For a normal attack and for a power attack.</summary>
    public required Colour[] _gaugeType;
    public required SceneObject _oAbsoluteAttack;

    float _remainTime, _fullTime;

    public EnemyAttackPart _part { get; private set; } = null!;

    public void Init(EnemyAttackPart part, int type, float remainTime)
    {
        (_part, _remainTime, _fullTime, _iGauge.FillAmount) = (part, remainTime, remainTime, 1);
        ChangeType(type);
        MenuTip.OpenTip(type > 0 ? "tipPowerAttack" : "tipAtk", MenuEnemyTrail.TipDelay);
    }

    public void ChangeType(int type)
    {
        _iGauge.Colour = _gaugeType[type];
        _oAbsoluteAttack.SetActive(type > 0);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        _remainTime -= deltaTime;
        _iGauge.FillAmount = Maths.InverseLerp(0, _fullTime, _remainTime);
    }
}

/// <summary>Marks a projectile that can be shot down.</summary>
public sealed class UIBulletTrail : Component
{
    public required Image[] _render;
    /// <summary>For a normal projectile and for a power one.</summary>
    public required Colour[] _type;

    public EnemyBullet _bullet { get; private set; } = null!;

    public void Init(EnemyBullet bullet)
    {
        _bullet = bullet;
        foreach (Image image in _render) image.Colour = _type[bullet._type];
        MenuTip.OpenTip(bullet._type > 0 ? "tipPowerRocket" : "tipRocketAttack", MenuEnemyTrail.TipDelay);
    }
}
