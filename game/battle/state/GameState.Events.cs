namespace ZirkPackage.Brasswick;

// How the player, the guns, the enemies and the screens learn of each other. Nothing ever clears these events:
// a listener that does not leave when it is disabled is called in the next battle.
public sealed partial class GameState
{
    /// <summary>A pause or the end of the stage: let go of the trigger and the aim.</summary>
    public ZirkAction _onPlaySuspend;

    /// <summary>The rounds left in the magazine.</summary>
    public ZirkAction<int> _onCurrentBulletNumChange;
    public ZirkAction _onCurentGunChange;
    public ZirkAction<bool> _onCurrerntAimModeChange;
    public ZirkAction<bool> _onEnterSniperMode;
    /// <summary>The shot's recoil.</summary>
    public ZirkAction<Vector2> _onGunFire;
    public ZirkAction _onFireNoBullet;
    public ZirkAction _onReload;
    public ZirkAction _onOutOfRange;
    public ZirkAction<GrenadeControl> _onGrenadeActive;

    /// <summary>The index of the stand point.</summary>
    public ZirkAction<int> _onPlayerStartToPos, _onPlayerArrivePos;
    public ZirkAction _onPlayerCrouch, _onPlayerStand;
    /// <summary>A look drag began (true) or ended.</summary>
    public ZirkAction<bool> _onAimMoveStart;
    public ZirkAction _onAttackBlockByBarricade;

    public ZirkAction<EnemyRoot> _onEnemySpawned, _onEnemyDestroyed, _onBossDestroy;
    /// <summary>Part, dealer, damage, weak point, refused by the armour.</summary>
    public ZirkAction<EnemyPart, int, float, bool, bool> _onEnemyHit;
    /// <summary>
    /// Rounded damage, weak point, reduced by a live child part, the refusing armour or -1, position.
    /// </summary>
    public ZirkAction<int, bool, bool, int, Vector3> _onEnemyGetDamage;
    /// <summary>Attack, 1 for a power attack, seconds until it comes.</summary>
    public ZirkAction<EnemyAttackPart, int, float> _onEnemyAttackReady;
    public ZirkAction<EnemyAttackPart> _onEnemyAttackReadyEnd;
    /// <summary>The attack's marker, and 1 when it is cancelled for good or 0 when it goes on.</summary>
    public ZirkAction<Vector3, int> _onEnemyAttackCanceled;
    /// <summary>The name of the enemy's diagram of parts.</summary>
    public ZirkAction<string> _onPartsEnemySpawned, _onPartsEnemytDestroy;
    /// <summary>The enemies of the run grew stronger.</summary>
    public ZirkAction _onEnemyMapStateChange;

    /// <summary>Enemy, weak point, fully effective, reduced by a live child part, it was readying an attack.</summary>
    public ZirkAction<EnemyRoot, bool, bool, bool, bool> _onEnemyTutoDestory;
    /// <summary>The mission's id and the count reached.</summary>
    public ZirkAction<string, int> _onTutoMissionStepChange;
    public ZirkAction<int> _onTutoStepChange;

    public ZirkAction _onFieldAddonChange;
    public ZirkAction _onNewBotAdded;
}
