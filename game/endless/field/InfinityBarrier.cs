namespace ZirkPackage.Brasswick;

/// <summary>
/// What the dead stop at and strike. A placed one has hit points of its own and mends; the player's are the battle's.
/// Its forward points at the enemies.
/// </summary>
public sealed class InfinityBarrier : InfinityAddOnBehaviour
{
    /// <summary>On the object of a barrier's colliders.</summary>
    public const string Tag = "Barrier";

    const float MendSeconds = 1;

    /// <summary>The player's barrier, while it is enabled.</summary>
    public static InfinityBarrier? main;

    public bool _isPlayerBarrier;
    /// <summary>It takes no damage at all.</summary>
    public bool _isEventBarrier;
    public WorldLabel? _tHp;
    /// <summary>The dead walk to random points of it.</summary>
    public required BoxCollider _collider;
    /// <summary>Restarted by every hit.</summary>
    public SceneObject? _oHitEffect;

    float _recoverHp;

    static InfinityBarrier() => Statics.OnReset(() => main = null);

    public float _currentHp { get; private set; }

    public float _fullHp { get; private set; }

    /// <summary>From 1 when whole to 0 when it falls.</summary>
    public float Soundness => _isPlayerBarrier
        ? GameState.Instance._currentHp.Value / GameState.Instance._fullHp
        : _currentHp / _fullHp;

    public override void Init(InfinityFieldAddon addon)
    {
        base.Init(addon);
        (_fullHp, _recoverHp) = (addon.GetValue(0), addon.GetValue(1));
        SetHp(_fullHp);
    }

    public void GetDamage(float dmg)
    {
        SetHp(Math.Max(0, _currentHp - dmg));
        StopRoutines();
        Run(Mend());
        _oHitEffect?.SetActive(false);
        _oHitEffect?.SetActive(true);
        if (_currentHp > 0) return;

        ParticleSpawner.Instance!.Spawn("barrierFrac", Owner.Position, Owner.Rotation, 1);
        Audio.PlayOneShotSpawning("barrierBreak", Owner.Position);
        // Not destroyed: the next placement uses the object again.
        Owner.SetActive(false);
    }

    /// <param name="offset">Metres toward the enemies.</param>
    public Vector3 GetRandomFrontPoint(float offset)
    {
        var body = _collider.Owner;
        return (Utility.RandomPos(_collider) + body.Forward * offset) with { Y = body.Position.Y };
    }

    protected override void OnEnable()
    {
        if (_isPlayerBarrier) main = this;
    }

    protected override void OnDisable()
    {
        if (main == this) main = null;
    }

    IEnumerator<Wait> Mend()
    {
        while (_currentHp < _fullHp)
        {
            yield return Wait.Seconds(MendSeconds);
            SetHp(Math.Min(_currentHp + _recoverHp, _fullHp));
        }
    }

    void SetHp(float hp)
    {
        _currentHp = hp;
        _tHp?.Text = NumberText.Of(Maths.Round(hp));
    }
}
