namespace ZirkPackage.Brasswick;

/// <summary>
/// A piece of an enemy with hit points and armour of its own: a plate, a shield, a gun pod, or the root.
/// </summary>
public partial class EnemyPart : Component
{
    const int DeepestNesting = 11;
    const float EnterFxDelay = 0.01f;
    const float SlowMotionFadeIn = 0.1f, DestroySlowMotionHold = 1, DestroySlowMotionFadeOut = 0.25f;

    /// <summary>Not raised by a root.</summary>
    public ZirkAction _onDestroyParts;
    /// <summary>A root takes its armour from its table row.</summary>
    public EnemyType _type;
    [RunTime] public float _currentHp, _fullHp;
    /// <summary>Its share of the enemy's hit points.</summary>
    public float _fullHpRatio = 1;
    public EnemyPart? _parent;
    /// <summary>Null on the root itself.</summary>
    [RunTime] public EnemyRoot? _root;
    /// <summary>The parts that guard this one. A root collects all that are below it.</summary>
    public EnemyPart[] _childs = [];
    /// <summary>The share of a hit that it takes while it is guarded.</summary>
    public float _dmgDecreaseRatioUnderChild = 1;
    public required EnemyDmgReact _dmgReact;
    public EnemyAttackPart? _attackPart;

    /// <summary>Spawned where the battle has no particle system of the effect's name.</summary>
    public SceneObject? _fDamage, _fDestroy;
    /// <summary>Left out, an effect is named like its template.</summary>
    [Names(NameKind.Effect)] public string? _fDmageName, _fDestroyName;
    public float _fDestroySize = 1;
    public required SceneObject _aDestroy;
    [Names(NameKind.Sound)] public string _destroySound = "explosion01";
    [Names(NameKind.Effect)] public string? _fEnter;
    public float _fEnterSize = 1;
    public SceneObject? _aEnter;

    /// <summary>The broken pieces that it leaves. They must remove themselves.</summary>
    public SceneObject? _fFracture;
    public SceneObject? _aFracture;
    public bool _useFracArray;
    public FracEntity[] _fracArray = [];
    /// <summary>The time scale of a slow moment at its end; 0 for none.</summary>
    public float _destroySlowmo;
    [RunTime] public bool _isLive;

    int _fEnterIndex, _fDamageIndex, _fDestroyIndex;

    /// <summary>Neither destroyed nor gone with the part that carried it.</summary>
    public bool IsStanding => _isLive && Owner.IsActiveInWorld;

    bool IsGuarded => Array.Exists(_childs, static child => child.IsStanding);

    public static string? SelectName(string? name, SceneObject? template) =>
        string.IsNullOrEmpty(name) ? template?.Name : name;

    public virtual void ForceKill()
    {
        _currentHp = 0;
        DestoryParts(Damage.ByBot);
    }

    public virtual void DestoryParts(int dealerId)
    {
        _isLive = false;
        PlayDestroySound();
        ShowDestroyEffect();
        LeaveFracture();
        if (_useFracArray)
        {
            foreach (var entry in _fracArray) LeaveFracture(entry._fFracture, entry._anchor);
        }
        SlowTimeForDestruction();
        Owner.SetActive(false);
        _parent?.OnChildDestroy(this);
        _onDestroyParts.Raise();
    }

    public virtual void OnChildDestroy(EnemyPart parts)
    {
        if (_childs.Length > 0 && !IsGuarded) OnAllChildDestroy();
    }

    public virtual void SetFullHp(float fullHp) => _currentHp = _fullHp = _fullHpRatio * fullHp;

    public virtual void OnAllChildDestroy() { }

    public virtual void SetRoot(EnemyRoot root) => _root = root;

    public EnemyState GetState() => (_root ?? this as EnemyRoot)?._state
        ?? throw new InvalidOperationException($"{this} was not initialised by a spawner.");

    public EnemyRoot? FindRootPart()
    {
        var top = this;
        for (int links = 0; links < DeepestNesting && top._parent is not null; links++) top = top._parent;
        return top as EnemyRoot;
    }

    public void EnterFx() => BattleEffects.Show(_fEnterIndex, null, _aEnter ?? Owner, _fEnterSize);

    protected override void OnCreate()
    {
        _fDamageIndex = BattleEffects.IndexOf(SelectName(_fDmageName, _fDamage));
        _fDestroyIndex = BattleEffects.IndexOf(SelectName(_fDestroyName, _fDestroy));
        _fEnterIndex = BattleEffects.IndexOf(_fEnter);
    }

    protected override void OnEnable()
    {
        _isLive = true;
        foreach (var child in _childs) child.Owner.SetActive(true);
        if (_fEnterIndex != BattleEffects.None) After(EnterFxDelay, EnterFx);
    }

    protected static void SlowTime(float scale, float hold, float fadeOut)
    {
        if (scale > 0) TimeScaleBehaviour.InstanceScaleMoment(scale, SlowMotionFadeIn, hold, fadeOut);
    }

    protected void SlowTimeForDestruction() =>
        SlowTime(_destroySlowmo, DestroySlowMotionHold, DestroySlowMotionFadeOut);

    protected void PlayDestroySound() => Audio.PlayOneShotSpawning(_destroySound, Owner.Position);

    protected void ShowDestroyEffect() => BattleEffects.Show(_fDestroyIndex, _fDestroy, _aDestroy, _fDestroySize);

    protected void LeaveFracture() => LeaveFracture(_fFracture, _aFracture ?? Owner);

    static void LeaveFracture(SceneObject? pieces, SceneObject anchor) =>
        pieces?.Clone(anchor.Position, anchor.Rotation).LocalScale = new Vector3(MathF.Abs(anchor.WorldScale.X));

    public struct FracEntity
    {
        public required SceneObject _anchor;
        public required SceneObject _fFracture;
    }
}
