namespace ZirkPackage.Brasswick;

/// <summary>
/// The top part of an enemy: the enemy itself. It is pooled, and its spawner calls <see cref="Init"/>.
/// </summary>
public class EnemyRoot : EnemyPart
{
    const float EnterSlowMotionHold = 1.5f, EnterSlowMotionFadeOut = 1.5f;

    static int enemyId;

    [RunTime] public IEnemyDestroyDetect? _trackControl;
    /// <summary>Set after the enable steps, which still see that of the last use.</summary>
    public EnemyState? _state;
    [RunTime] public EnemyItem _item;
    /// <summary>New for every use.</summary>
    [RunTime] public int _enemyID;
    /// <summary>The endless mode's enemies move themselves, and have none.</summary>
    public EnemyMoveControl? _enemyMoveControl;
    [RunTime] public Vector3 _wanderingPos;
    [Names(NameKind.Sound)] public string _enterSound = "enemyEnter";
    public bool _use2dEnterSound;
    /// <summary>The time scale of a slow moment at its entry; 0 for none.</summary>
    public float _enterSlowmo;
    /// <summary>From its position to where its markers hang, and where the player is made to look.</summary>
    public Vector3 _infoOffset;
    /// <summary>It is playing a scripted moment, which a flinch must not interrupt.</summary>
    [RunTime] public bool _isInEventMode;

    static EnemyRoot() => Statics.OnReset(() => enemyId = 0);

    public virtual void Init(
        EnemyState state, Vector3 wanderingPos, Range wanderingRange, IEnemyDestroyDetect? trackControl)
    {
        (_state, _trackControl, _item, _type) = (state, trackControl, EnemyItem.Zero, state._type);
        _wanderingPos = wanderingPos;
        SetFullHp(state._fullHp);
        _enemyMoveControl?.Init(
            wanderingPos, state._wanderingAreaName, state._wanderingRefName, wanderingRange, state._moveSpeed);
        foreach (var part in _childs)
        {
            part.SetFullHp(state._fullHp);
            part.SetRoot(this);
        }
        InitReactions();
        GameState.Instance._onEnemySpawned.Raise(this);

        SlowTime(_enterSlowmo, EnterSlowMotionHold, EnterSlowMotionFadeOut);
        if (_use2dEnterSound) Audio.PlayOneShot(_enterSound);
        else Audio.PlayOneShotSpawning(_enterSound, Owner.Position);
    }

    public virtual void SetItemBullet(BulletType type)
    {
        _item._rewardBulletType = type;
        InitReactions();
    }

    public virtual void SetItemHealth()
    {
        _item._rewardHealth = true;
        InitReactions();
    }

    /// <summary>The parts are not destroyed one by one: they go with the enemy's object.</summary>
    public override void DestoryParts(int dealerId)
    {
        var (battle, state) = (GameState.Instance, GetState());
        _isLive = false;
        battle._stat.AddDestroyCount(state._enemyId);
        battle._onEnemyDestroyed.Raise(this);
        ShowDestroyEffect();
        Utility.Despawn(EnemyPools.Enemies, Owner);
        PlayDestroySound();
        LeaveFracture();
        SlowTimeForDestruction();
        if (!state._isBoss) return;

        Log.Info("boss Destroy");
        battle._onBossDestroy.Raise(this);
        GameControl.OnBossDestroy(this);
    }

    /// <summary>How far what an enemy spawns is followed when it is baked ahead: its shots, and what they leave.</summary>
    public const int SpawnsToBake = 2;

    public void GrabBodyHierachy() =>
        _childs = [.. Owner.Children.SelectMany(child => child.GetAllBelow<EnemyPart>(includeInactive: true))];

    /// <summary>
    /// Starts baking, on other threads, what the kind fires. Its attacks name their shots by the weapon's id, which the
    /// baker does not follow.
    /// </summary>
    public void PrebakeShots()
    {
        foreach (var attack in Owner.GetAllBelow<ShootingAttack>(includeInactive: true))
        {
            var weapon = EnemyWeapon.dict[attack._weapon];
            foreach (var shot in (ReadOnlySpan<SceneObject?>)[weapon.Normal, weapon.Power])
            {
                if (shot is not null) BakeAhead.Below(shot, includeInactive: true, spawns: SpawnsToBake - 1);
            }
        }
    }

    /// <summary>
    /// Called on the template before a stage, so that neither its first showing nor its outline costs a frame.
    /// </summary>
    public void PrebakeOutline()
    {
        foreach (var outline in Owner.GetAllBelow<EnemyOutline>()) outline.LoadSmoothNormals();
    }

    protected override void OnBuilt() => GrabBodyHierachy();

    protected override void OnEnable()
    {
        base.OnEnable();
        (_enemyID, _isInEventMode) = (++enemyId, false);
    }

    protected override void OnDisable()
    {
        _trackControl?.OnEnemyDestroy(this);
        _isInEventMode = false;
    }

    void InitReactions()
    {
        foreach (var part in _childs) part._dmgReact.Init(this);
        _dmgReact.Init(this);
    }
}
