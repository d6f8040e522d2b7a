namespace ZirkPackage.Brasswick;

/// <summary>
/// The battle being played, in any mode. It lasts as long as the program: what a prepare step does not set keeps the
/// last battle's value. Times are game time, in seconds.
/// </summary>
public sealed partial class GameState : ModelStable<GameState>
{
    public const int NoEnemyUpgrade = -1;

    const float UnusableBulletWeight = 100;
    const float HeldBulletWeight = 0.5f;
    const float SupplyWindow = 0.2f;

    /// <summary>Numbers the floating damage labels.</summary>
    public static int uid;

    /// <summary>True: a shot turns the view. False: it turns the gun.</summary>
    public bool _recoileType;

    [RunTime] public GameMode _currentGameMode;
    [RunTime] public BoostState _boostState;
    [RunTime] public Stage? _stage;

    /// <summary>Every gun usable in this battle, the bots' too, by id.</summary>
    [RunTime] public Dictionary<string, GunState> _gunStates = [];
    public GunState? _willEquipGun;
    public GunState? _currentGunState;
    [RunTime] public Ammo _ammo;
    [RunTime] public Ammo _usedAmmo;
    /// <summary>1 for each kind that a usable gun fires.</summary>
    [RunTime] public Ammo _availableBullet;
    [RunTime] public float _recentCollectAmmoRatio;
    /// <summary>The frame in which the ammunition boost last gave rounds back, and how many.</summary>
    [RunTime] public int _recentFrameRechargeBullet, _recentBulletChargeAmount;

    /// <summary>The player's, or in the endless mode the barrier's.</summary>
    [RunTime] public float _fullHp;
    [RunTime] public ObservableFloat _currentHp;
    [RunTime] public float _recoilReactSize;
    [RunTime] public float _targetFov;
    [RunTime] public float _weakDamageBonus = 1;
    /// <summary>The share of a power attack that gets through cover.</summary>
    [RunTime] public float _powerAttackBlockRatio = 1;
    /// <summary>How many enemies may attack at once.</summary>
    [RunTime] public int _shareAtkFullCount = int.MaxValue;

    [RunTime] public ZirkVector2Int _playerPosBeforeBattle, _targetPosBeforeBattle, _recentTargetPos;
    /// <summary>Where a retreat or a failure leaves the player.</summary>
    [RunTime] public ZirkVector2Int _playerWillRetreatPos;
    [RunTime] public ObservableInt _currentWaveIndex;
    /// <summary>For each wave, the index of its stand point.</summary>
    [RunTime] public List<int> _posOnWave = [];

    [RunTime] public bool _stageIsEnd, _stageIsClear, _isBossClear, _gameIsCompleteEnd;
    [RunTime] public float _stageStartTime, _stagePauseDuration, _stageEndTime, _stageLimitTime;
    [RunTime] public ObservableBool _hasStageTimerStarted, _hasStageTimerPaused;
    [RunTime] public float _spanwBulletItemInterval, _spawnHpItemInterval;
    /// <summary>Counted from the start of the stage.</summary>
    [RunTime] public float _nextSpawnBulletItemTime, _nextSpawnHpItemTime;

    [RunTime] public float _totalDamage;
    [RunTime] public ObservableInt _coinCollect;
    [RunTime] public int _medalCollect, _scoreCollect;
    /// <summary>The gun that this clear found: a new blueprint, or one that the run already holds.</summary>
    [RunTime] public string? _discoveredItem, _discoveredAlreadyHaveItem;
    /// <summary>Paid in place of a blueprint.</summary>
    [RunTime] public Cost _discoveredCredit;
    [RunTime] public Stat _stat = new();
    /// <summary>The whole run's, for the result screens.</summary>
    [RunTime] public Stat _reportStat = new();
    [RunTime] public float _tempGamePlayTime;

    [RunTime] public bool _duckAndReload, _noAimDuck;
    /// <summary>1: the player crouches on arriving at a stand point.</summary>
    [RunTime] public int _duckMode;
    /// <summary>The automatic trigger. 0: off. 1: at any enemy. 2: at weak points only.</summary>
    [RunTime] public ObservableInt _gunFireMode;

    [RunTime] public bool _isInTutorial;
    /// <summary>-1 before the first.</summary>
    [RunTime] public int _tutorialStep;
    [RunTime] public ObservableInt _tutoGrenadeNum;

    [RunTime] public string? _recentBuildGun;
    /// <summary>The upgrade of the enemies still to be announced: 0 hit points, 1 attack.</summary>
    [RunTime] public int _recentEnemyUpgradeType = NoEnemyUpgrade;
    /// <summary>The class that had more permanent guns than the new run could build.</summary>
    [RunTime] public GunType _newStartAndGunEquipOver = GunType.NoType;
    /// <summary>Which screen the battle preparation goes back to.</summary>
    [RunTime] public bool _prevStateOfBattleReady;
    /// <summary>A video was just shown, so the next paced one is skipped.</summary>
    [RunTime] public bool _isShowAd;

    static GameState() => Statics.OnReset(() => uid = 0);

    /// <summary>
    /// The kind for the next drop: what the player is shortest of, favouring that of the gun in hand.
    /// </summary>
    public BulletType GetSupplyReqBullet(BulletType priorityType)
    {
        float[] weights = [.. Kinds.Bullets.Select(DropsHeld)];
        weights[(int)priorityType] *= HeldBulletWeight;
        return (BulletType)Utility.GetRandLowSelect(weights, SupplyWindow);

        float DropsHeld(BulletType type) =>
            (float)_ammo.GetValue(type) / PrefBrasswick.Instance._bulletItem.GetValue(type)
            + (_availableBullet.GetValue(type) == 0 ? UnusableBulletWeight : 0);
    }

    /// <summary>Pays for a kill, and picks up what the enemy carried.</summary>
    public void EnemyDestroy(EnemyState state, EnemyItem item)
    {
        // The stage's coins are already paid, and unloading the scene ends every enemy left in it.
        if (_stageIsEnd) return;

        GameData.Instance._score.Add(state._score);
        _scoreCollect += state._score;
        _coinCollect.Value += (int)state._coin.PickRandom();
        if (item._rewardBulletType != BulletType.NoType) PickUpRounds(item._rewardBulletType);
        else if (item._rewardHealth) PickUpHealth();
    }

    void PickUpRounds(BulletType type)
    {
        int rounds = PrefBrasswick.Instance._bulletItem.GetValue(type);
        _ammo.IncreaseValue(type, rounds);
        UIMessageList.Instance?.SetMessage(
            $"<sprite name=blk>{Data.bulletType.IconStr(type)}  {Data.bulletType.Name(type)}+{rounds}");
    }

    void PickUpHealth()
    {
        float health = PrefBrasswick.Instance._defaultHpItemRecoverValue;
        _currentHp.Value = Maths.Clamp(_currentHp.Value + health, 0, _fullHp);
        UIMessageList.Instance?.SetMessage($"<sprite name=blk><sprite name=uHeart>  HP+{health}");
    }

    /// <summary>The boosts that are active in this battle.</summary>
    public struct BoostState
    {
        public bool _damage;
        public bool _reload;
        public bool _hp;
        public bool _bullet;
        public bool _piercing;
        public bool _time;
    }
}
