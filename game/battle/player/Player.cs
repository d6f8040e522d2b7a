namespace ZirkPackage.Brasswick;

/// <summary>The first-person rig: it looks, walks, takes cover, carries the gun and takes the enemies' hits.</summary>
public partial class Player : UpdatableSingletone<Player>, IRecieveGunState
{
    /// <summary>Of an attack that meets the cover, the share that the hit-point boost gives back.</summary>
    public const float BlockedHealShare = 0.5f;

    const float TutorialLeastHp = 1;

    public required Animator _anim;
    /// <summary>Takes the gun through equipping and putting away. It rests in the state "idle".</summary>
    public required Machine _fsm;
    /// <summary>Enemies aim at random points inside it.</summary>
    public required BoxCollider _hitCollider;
    /// <summary>Where collected drops fly to.</summary>
    public required SceneObject _aItemGet;

    static GameState Battle => GameState.Instance;

    bool IsIdle => _fsm.ActiveState == "idle";

    public void StartPlayer() => _fsm.Send("CONTINUE");

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        UpdateZoom(deltaTime);
        UpdateFootsteps(currentTime);
        UpdateRecoil(deltaTime);
        UpdateEyeHeight(deltaTime);
        UpdateLook(deltaTime);
    }

    /// <param name="minimumDmgRatio">The share of an ordinary attack that gets past cover.</param>
    public void GetDamage(int dealerId, int type, float damage, float minimumDmgRatio)
    {
        if (Battle._stageIsEnd || _isInPathFollow) return;
        if (_hasDuck)
        {
            if (Battle._boostState._hp) GameControl.HealPlayer(damage * BlockedHealShare);
            damage = type == EnemyAttackPart.Power
                ? Battle._powerAttackBlockRatio * damage * Math.Max(1, minimumDmgRatio)
                : damage * Math.Min(1, minimumDmgRatio);
            if (damage <= 0) return;
        }

        // Counted first: a death closes the stage's statistics before the event returns.
        Battle._stat._getDamageCount++;
        // A lesson cannot be lost: in the tutorial the player is hurt, but never falls.
        float least = Battle._isInTutorial ? TutorialLeastHp : 0;
        Battle._currentHp.Value = Math.Max(least, Battle._currentHp.Value - damage);
        if (Battle._currentHp.Value > 0)
        {
            _anim.Play("damage");
            return;
        }
        FsmEntity.Send("FAILED");
        OnDead();
    }

    public virtual void OnDead()
    {
        _anim.Play("dead");
        UnequipGun();
    }

    protected override void DoOnEnable()
    {
        if (Battle is null) return;
        _gunMoveTween?.Kill();
        _isInSubAction = false;
        ResetView();
        ResetWalk();
        Battle._onGunFire.Listener += OnGunFire;
        Battle._onPlaySuspend.Listener += ReleaseSubAction;
    }

    protected override void DoOnDisable()
    {
        if (Battle is null) return;
        Battle._onGunFire.Listener -= OnGunFire;
        Battle._onPlaySuspend.Listener -= ReleaseSubAction;
    }
}
