/*
 * Resets the shared battle state, then fills it for a campaign stage, the endless mode or the
 * tutorial. Each entry method calls Begin before it writes any battle state, because Begin empties
 * the guns and sets defaults that the mode then overrides. In the campaign and the endless mode,
 * Arm turns gun ids into entries of _gunStates, and the gun in hand is one of those same objects,
 * not a copy.
 */
namespace ZirkPackage.Brasswick;

// The three ways a battle begins. Each runs before the battle's scene is loaded.
public sealed partial class GameState
{
    const float FirstBulletDropTime = 7;
    const float FirstHealthDropTime = 14;
    const float EndlessTimeLimit = 10_000;
    const float TutorialTimeLimit = 100_000;
    const float NoDropTime = 1_000_000;
    const int TracksBeyondStage = 2;

    /// <summary>For the selected campaign stage, to which the map must have found the path.</summary>
    public void StagePrepare()
    {
        var run = GameData.Instance;
        Begin(GameMode.Roguelike, Data.MaxHp);
        UsePlayerOptions();
        ActivateBoosts();
        _playerPosBeforeBattle = run._currentPos;
        _targetPosBeforeBattle = run._selectedStage;
        // Takes the last entry but one of the path, so the path needs at least two: from 2, 5, 7
        // it takes 5.
        _playerWillRetreatPos = new(run._currentPos.x, Data.area._pathToTarget[^2]);
        // This and the next line replace the neutral values from Begin, which let a power attack
        // through whole and put no cap on simultaneous attackers.
        _powerAttackBlockRatio = Data.PowerAttackBlockRatio;
        _shareAtkFullCount = Data.difficult.GetDifficult()._shareAtkCount;
        _stageLimitTime = Data.area.GetTargetPoint().GetStageTimeLimit()
            * Data.baseProp.Factor(BasePropType.StageTime) * PrefBrasswick.Instance._stageTimeMulty;
        ArmForCampaign(run);
        SupplyAmmunition(run);
    }

    public void InfinityPrepare()
    {
        var progress = InfinityGameData.Instance;
        int stage = progress._currentStageNum.Value;
        Begin(GameMode.Infinity, PrefInfinity.Instance.GetPlayerBarrierHpByLevel(progress._playerStats._level));
        UsePlayerOptions();
        _stageLimitTime = EndlessTimeLimit;
        // Counted on every call, so preparing the same battle twice counts two.
        progress._battleCount++;

        InfinityGameState.Instance.Prepare(stage, progress._playerStats._level);
        InfinityEnemyTrack.MakeWeightTable(stage);
        InfinityEnemyTrack.currentTrack = InfinityEnemyTrack.MakeTrack(stage + TracksBeyondStage, stage);
        InfinityEnemyRoot._enemyList.Clear();

        var player = progress._playerStats;
        player._recentUsedGunIndex = 0;
        // Both fields share one object, so rounds and heat stay the same whichever is read. It is
        // null when none of the player's ids exists.
        _currentGunState = player._willEquipGun = Arm(player._gun, id => new GunState(id, player));
        // Actor 0 is the player, so the bot at place 0 becomes actor 1. An inactive bot still uses
        // up its number.
        for (int bot = 0; bot < progress._botStats.Count; bot++) ArmBot(progress._botStats[bot], actorIndex: bot + 1);
    }

    /// <summary>The tutorial is played on the endless field, by the endless player.</summary>
    public void TutorialPrepare()
    {
        Begin(GameMode.Tutorial, Data.MaxHp);
        (_duckAndReload, _noAimDuck, _duckMode) = (false, false, 0);
        // The saved options are not read here, so the automatic trigger starts off; kills in the
        // "auto" lesson count only once it is on.
        _gunFireMode.Value = 0;
        _weakDamageBonus = 1;
        _stageLimitTime = TutorialTimeLimit;
        // Replaces the 7 and 14 seconds from Begin. A first drop at 1,000,000 seconds lies beyond
        // the stage limit of 100,000.
        _spanwBulletItemInterval = _spawnHpItemInterval = _nextSpawnBulletItemTime = _nextSpawnHpItemTime = NoDropTime;
        _availableBullet.SetValue(BulletType.Normal, 1);
        _tutoGrenadeNum.Value = 1;
        // TutorialStateNext adds one before it reads the lesson, so the first lesson is index 0.
        _tutorialStep = -1;
        InfinityEnemyRoot._enemyList.Clear();

        var player = InfinityGameData.Instance._playerStats;
        player._recentUsedGunIndex = 0;
        // The player's stat must hold this object too, because LendGuns takes the first gun of a
        // lesson from there. The isTutorial argument only selects the constructor; its value is
        // not read.
        _willEquipGun = _currentGunState = player._willEquipGun = new GunState(Gun.StarterId, isTutorial: true);
        _gunStates.Add(Gun.StarterId, _currentGunState);
    }

    /// <summary>Leaves nothing of the last battle that could bear on this one.</summary>
    void Begin(GameMode mode, float fullHp)
    {
        _currentGameMode = mode;
        _isInTutorial = mode == GameMode.Tutorial;
        _boostState = default;
        _stat = new Stat();
        // Arm uses Add, which throws on an id already present, so the last battle's guns must go
        // first.
        _gunStates.Clear();
        _availableBullet.Clear();
        _recentFrameRechargeBullet = _recentBulletChargeAmount = 0;
        (_powerAttackBlockRatio, _shareAtkFullCount) = (1, int.MaxValue);
        // The tutorial sets this back to 1 after Begin, so upgrades do not alter its weak point
        // damage.
        _weakDamageBonus = Data.baseProp.Factor(BasePropType.WeakpointDamage);

        _gameIsCompleteEnd = _stageIsEnd = _stageIsClear = _isBossClear = false;
        _hasStageTimerStarted.Value = false;
        _hasStageTimerPaused.Value = false;
        _recentCollectAmmoRatio = _stagePauseDuration = _stageEndTime = _stageStartTime = 0;
        (_discoveredCredit, _discoveredItem, _discoveredAlreadyHaveItem) = (Cost.Free, null, null);
        _currentHp.Value = _fullHp = fullHp;

        _spanwBulletItemInterval = PrefBrasswick.Instance._defaultBulletSpawnInterval;
        _spawnHpItemInterval = Data.HpSpawnInterval;
        (_nextSpawnBulletItemTime, _nextSpawnHpItemTime) = (FirstBulletDropTime, FirstHealthDropTime);
    }

    void UsePlayerOptions()
    {
        var options = PrefStandard.Instance;
        (_duckAndReload, _noAimDuck, _duckMode) = (options.duckAndReload > 0, options.noAimDuck > 0, options.duckMode);
        _gunFireMode.Value = options.autoTriggerMode;
    }

    void ActivateBoosts()
    {
        // Read once, so a boost whose remaining amount changes later keeps its state for this
        // battle. The other modes keep the default from Begin, with no boost active.
        _boostState = new BoostState
        {
            _damage = Has(BoostType.Damage),
            _reload = Has(BoostType.Reload),
            _hp = Has(BoostType.Hp),
            _bullet = Has(BoostType.Bullet),
            _piercing = Has(BoostType.Piercing),
            _time = Has(BoostType.Time),
        };

        static bool Has(BoostType type) => Data.boostType.GetBoostData(type).RemainBoost > 0;
    }

    void ArmForCampaign(GameData run)
    {
        var first = Arm(run.AllGuns.Where(gun => gun.IsBuilt).Select(gun => gun._id), id => new GunState(id));
        // Tries the gun last used, then the starter, then the first built gun. A last used gun
        // that is no longer built is not in the dictionary and falls through. The substitute
        // string is there because a null key would throw.
        _willEquipGun = _currentGunState = _gunStates.GetValueOrDefault(run._recentUsedGun ?? "")
            ?? _gunStates.GetValueOrDefault(Gun.StarterId) ?? first;
        // Writes 1 rather than adding, so two guns of one kind still give 1. Kinds left at 0 get
        // the heavy weight in GetSupplyReqBullet.
        foreach (var gun in _gunStates.Values) _availableBullet.SetValue(gun._bulletType, 1);
    }

    void ArmBot(InfinityBotStat bot, int actorIndex)
    {
        if (!bot._isActive) return;
        bot._recentUsedGunIndex = 0;
        bot._willEquipGun = Arm(bot._gun, id => new GunState(id, actorIndex, bot));
        bot._autoAimDist = Data.infinityGun.GetFinalValue(null, actorIndex, GunPropType.AutoAim, out _);
    }

    /// <summary>Brings these guns into the battle, and returns the first.</summary>
    GunState? Arm(IEnumerable<string> ids, Func<string, GunState> create)
    {
        // Unknown ids are dropped before create runs, since the GunState constructors look the id
        // up in Gun.dict. An id may occur only once across the player and the bots, or Add throws.
        GunState[] guns = [.. ids.Where(Gun.Exists).Select(create)];
        foreach (var gun in guns) _gunStates.Add(gun._id, gun);
        return guns.FirstOrDefault();
    }

    void SupplyAmmunition(GameData run)
    {
        foreach (var type in Kinds.Bullets)
        {
            int supplied = PrefBrasswick.Instance.GetPrefAmmoBox(type).RoundsAt(run._ammoSupplyLevel.GetValue(type));
            // Replaces what the last battle left: 30 supplied and 12 collected give 42.
            _ammo.SetValue(type, supplied + run._collectedAmmo.GetValue(type));
        }
    }
}
