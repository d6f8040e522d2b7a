namespace ZirkPackage.Brasswick;

/// <summary>The campaign run in progress, or the last one played.</summary>
[Serializable]
public sealed class GameData
{
    const int SeedLimit = 1_000_000;
    const int MaxPenalisedRetreats = 50;

    public static GameData Instance;

    public bool _isStarted;
    [AnyValue] public ObservableLong _coin;
    [AnyValue] public ObservableLong _score;
    [Count] public ObservableInt _granade;
    /// <summary>The stock of bought retreats.</summary>
    [Count] public ObservableInt _retreat;
    [Mended("GameData.Init, which closes a run without lives")] public ObservableInt _life;
    [Count] public ObservableInt _resurrectionCount;
    [Mended("NumberRepair, by its table")] public int _difficult;
    /// <summary>Indexed by <see cref="GunType"/>.</summary>
    public List<GunList> _gun;
    [Mended("GameData.Init, which closes a run whose map is broken")] public AreaMap _areaMap;
    /// <summary>Like every map position: x is the area, y the point in it.</summary>
    public ZirkVector2Int _currentPos;
    [Count] public int _adsGunBuyCount;
    [AnyValue] public int _randomSeed;
    [NonSerialized] public ZirkAction<string> _onGunDataChange;
    [NonSerialized] public ZirkAction _onSelectedStageChange;
    public ZirkVector2Int _selectedStage;
    public Ammo _ammoSupplyLevel;
    /// <summary>Recovered after the last battle, and added to the next one's supply.</summary>
    public Ammo _collectedAmmo;
    public List<ZirkVector2Int> _clearedPos;
    [Count] public int _clearedStageNum;
    public string? _recentUsedGun;
    [Count] public int _battleCount;
    /// <summary>Stages started since a video last paid for a gun upgrade.</summary>
    [Count] public int _battleCountBeforeRewardAds;
    /// <summary>Stages finished since a video last paid coins.</summary>
    [Count] public int _fullPlayBeforeRewardAdsCoin;
    [Count] public ObservableInt _gameTurnCount;
    [Count] public int _enemyHpUpgradeStep;
    [Count] public int _enemyAtkUpgradeStep;
    /// <summary>Of the areas left behind.</summary>
    public Stat _fullStat;
    /// <summary>Of the current area.</summary>
    public Stat _areaState;

    static GameData() => Statics.OnReset(() => Instance = null!);

    internal IEnumerable<GunData> AllGuns => _gun.SelectMany(list => list._value);

    /// <summary>The repair after a load.</summary>
    public void Init()
    {
        _fullStat = Stat.Repaired(_fullStat);
        _areaState = Stat.Repaired(_areaState);
        _clearedPos ??= [_currentPos];
        RepairGuns();

        if (_life.Value <= 0 || (_isStarted && !_areaMap.IsPlayableFrom(_currentPos, _clearedPos))) CloseRun();
        Data.area.ClearDistanceCache();
        if (_isStarted) _selectedStage = Data.area.GetRecommendedSelectedStage(_currentPos);
    }

    /// <summary>Starts a new run, and tells the current machine whether guns have to be chosen first.</summary>
    public void Restart(int difficult)
    {
        _isStarted = true;
        _difficult = difficult;
        _randomSeed = Dice.Int(1, SeedLimit);
        ResetCounters();
        ResetSupplies();
        var overfull = GameState.Instance._newStartAndGunEquipOver = HandOutGuns();
        ResetMap();
        (_fullStat, _areaState) = (new(), new());

        GameCoreState.Instance._isUserDataChanged = true;
        FsmEntity.Send(overfull == GunType.NoType ? "NEW_GAME" : "GUN_EQUIP");
    }

    public void RandomizeAreaMap()
    {
        _areaMap = Utility.DeepClone(PrefBrasswick.Instance._defaultMap);
        foreach (ref var area in _areaMap._areas.AsSpan())
        {
            area.RandomizePointLink();
            area.RandomizeAreaWave();
            area.RandomizeBackground();
        }
        Data.area.ClearDistanceCache();
    }

    /// <summary>
    /// Draws a gun of the area's ammunition: a new one if any is left, else (false) one already held.
    /// </summary>
    public bool DiscoverGunItem()
    {
        var kind = Data.area.GetArea()._discoverItemType;
        var held = Gun.list.Where(gun => gun._bulletType == kind).ToLookup(gun => Data.gun.GetData(gun.id) is not null);
        if (PickId(held[false]) is { } found)
        {
            GameState.Instance._discoveredItem = found;
            return true;
        }
        GameState.Instance._discoveredAlreadyHaveItem = PickId(held[true]);
        return false;

        // The shared generator, which the stage clear seeds so that a discovery cannot be rerolled.
        static string? PickId(IEnumerable<Gun> guns) => guns.Any() ? guns.ElementAt(guns.Count().PickRand()).id : null;
    }

    public long GetFinalScore(bool isClear)
    {
        var pref = PrefBrasswick.Instance;
        float factor = 1 + (isClear ? pref._clearBonus : 0) + pref._remainLifeBonus * _life.Value
            - Math.Min(MaxPenalisedRetreats, _retreat.Value) * pref._retreatPenalty;
        return (long)(_score.Value * Math.Max(0, factor));
    }

    public GunList? GetGunList(GunType type) => _gun.Find(list => list._type == type);

    static List<GunList> StartingGuns()
    {
        List<GunList> lists = [.. Kinds.Guns.Select(type => new GunList(type))];
        lists[(int)GunType.Pistol].RegistGun(Gun.StarterId, isEasyProperty: false, stateActive: true);
        return lists;
    }

    void RepairGuns()
    {
        _gun = _gun is null ? StartingGuns() : Repair.WithoutGaps(_gun);
        foreach (var list in _gun) list.Init();
    }

    // A save at game over has already cleared _isStarted, so the fold cannot depend on it. It empties the records,
    // which keeps a second fold from counting anything twice.
    void CloseRun()
    {
        UserData.Instance._totalStat += _fullStat + _areaState;
        (_fullStat, _areaState) = (new(), new());
        _isStarted = false;
    }

    void ResetCounters()
    {
        _gameTurnCount.Value = 0;
        _resurrectionCount.Value = 0;
        _score.Value = 0;
        _enemyHpUpgradeStep = _enemyAtkUpgradeStep = 0;
        _adsGunBuyCount = _clearedStageNum = _battleCount = _battleCountBeforeRewardAds = 0;
        _fullPlayBeforeRewardAdsCoin = 1;
    }

    void ResetSupplies()
    {
        float carriedOver = Math.Min(_coin.Value, Data.baseProp.GetPropValue(BasePropType.CoinPlus));
        _coin.Value = Math.Max(PrefBrasswick.Instance._defaultStartCoin, (long)carriedOver);
        _granade.Value = 1;
        _retreat.Value = 0;
        _life.Value = Data.MaxLife;
        _ammoSupplyLevel = _collectedAmmo = default;
    }

    /// <returns>The last class that had no room to build one of the permanent guns, if any.</returns>
    GunType HandOutGuns()
    {
        _gun = StartingGuns();
        _recentUsedGun = Gun.StarterId;
        foreach (string id in PrefBrasswick.Instance._defaultBlueprint)
        {
            Data.gun.RegistGun(id, isEasyProperty: true, stateActive: false);
        }

        var overfull = GunType.NoType;
        foreach (string id in UserData.Instance._persistGun.Where(Gun.Exists))
        {
            var type = Data.gun.GetGun(id)._type;
            bool hasRoom = Data.gun.GetList(type).HasRoom;
            if (!hasRoom) overfull = type;
            Data.gun.RegistGun(id, isEasyProperty: true, stateActive: hasRoom);
        }
        return overfull;
    }

    void ResetMap()
    {
        _currentPos = ZirkVector2Int.zero;
        _clearedPos = [_currentPos];
        MapCollectInfo.Instance?.AllFadeIn();
        MenuStageMap.Instance.IfAlive()?._display.ResetMapMarker();

        RandomizeAreaMap();
        _selectedStage = Data.area.GetRecommendedSelectedStage(_currentPos);
        GameControl.ChangeNextAreaItemType(0);
    }
}
