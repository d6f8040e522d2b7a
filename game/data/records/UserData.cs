namespace ZirkPackage.Brasswick;

/// <summary>
/// The root of everything that is saved. Saves have no version: <see cref="Init"/> fills what is missing.
/// </summary>
[Serializable]
public sealed class UserData : IWallet, IFlag, IDayPass
{
    public static UserData Instance;

    /// <summary>Medals.</summary>
    [AnyValue] public ObservableLong _cashPoint;
    public FlagEntity[] _flagEntity;
    /// <summary>The guns that every new run starts with.</summary>
    public List<string> _persistGun;
    /// <summary>The day that the day pass counted last. Like the other dates here, an OLE date.</summary>
    [Date] public ObservableDouble _recentPlayTime;
    public List<BaseUpgrade> _baseUpgrade;
    /// <summary>Indexed by <see cref="BoostType"/>.</summary>
    public List<BoostData> _boost;
    [NonSerialized] public ZirkAction<BasePropType> _onBaseUpgradeChange;
    [Date] public double _recentRewardAdsCoinGet;
    /// <summary>Blueprints found over all runs.</summary>
    public List<string> _discoverdGun;
    [Count] public ObservableInt _freeBoostCount;
    /// <summary>The very first start; 0 until then.</summary>
    [Mended("NumberRepair, with the time of this start")] public double _recentLoginTime;
    public GameMode _recentGameMode;
    public CtrlProp _ctrlProp;
    [Count] public int _gameCount;
    public GameData _gameData;
    public InfinityGameData _infinityGameData;
    public Stat _totalStat;

    static UserData() => Statics.OnReset(() => Instance = null!);

    public ref ObservableLong Point() => ref _gameData._coin;

    public ref ObservableLong Point2() => ref _infinityGameData._gold;

    public ref ObservableLong CashPoint() => ref _cashPoint;

    public ref FlagEntity[] FlagArray() => ref _flagEntity;

    public ref ObservableDouble RecentDate() => ref _recentPlayTime;

    public BaseUpgrade? GetBaseUpgrade(BasePropType type)
    {
        foreach (var upgrade in _baseUpgrade)
        {
            if (upgrade._type == type) return upgrade;
        }
        return null;
    }

    /// <summary>Makes this the live root and repairs it. Runs after every load, from disk or from the cloud.</summary>
    public void Init()
    {
        Instance = this;
        // Set back, the numbers are to be written, so that the next start finds nothing to repair.
        if (NumberRepair.Run(this)) GameCoreState.Instance?._isUserDataChanged = true;
        RepairLists();
        (GameData.Instance = _gameData ??= new()).Init();
        (InfinityGameData.Instance = _infinityGameData ??= new()).Init();
        RepairControls();

        Wallet.Instance = new Wallet(this);
        Flag.Instance = new Flag(this);
        DayPass.Init(this);
        if (_recentLoginTime == 0) WelcomeNewPlayer();
    }

    /// <summary>A copy that another thread can write while the game goes on.</summary>
    internal UserData Snapshot()
    {
        // The map is most of the graph, and its points never change once generated: they are shared, not copied.
        var map = _gameData._areaMap;
        _gameData._areaMap = default;
        try
        {
            var copy = Utility.DeepClone(this);
            copy._gameData._areaMap._areas = [.. map._areas ?? []];
            foreach (var (list, copied) in _gameData._gun.Zip(copy._gameData._gun)) list.PutBackOutOfPlay(copied);
            _infinityGameData.PutBackOutOfPlay(copy._infinityGameData);
            return copy;
        }
        finally
        {
            _gameData._areaMap = map;
        }
    }

    void RepairLists()
    {
        _flagEntity ??= [];
        _baseUpgrade = Repair.WithoutGaps(_baseUpgrade);
        _persistGun ??= Data.gun.GetPossessedGunList();
        _totalStat = Stat.Repaired(_totalStat);
        if (_discoverdGun is not { Count: > 0 }) _discoverdGun = [.. PrefBrasswick.Instance._defaultBlueprint];

        _boost ??= [];
        while (_boost.Count <= (int)BoostType.Time) _boost.Add(new BoostData { _type = (BoostType)_boost.Count });
    }

    void RepairControls()
    {
        if (!_ctrlProp.IsValid) _ctrlProp = PrefBrasswick.Instance.GetCtrlProp(CtrlProp.DefaultId);

        // Always a new array, so that the player's layout never shares the authored one.
        CtrlEntity[] buttons = _ctrlProp._ctrls ?? [];
        bool hasAutoTrigger = buttons.Any(button => button._type == CtrlType.AutoTrigger);
        _ctrlProp._ctrls = hasAutoTrigger ? [.. buttons] : [.. buttons, CtrlEntity.DefaultAutoTrigger];
    }

    void WelcomeNewPlayer()
    {
        _freeBoostCount.Value = PrefBrasswick.Instance._firstFreeBoost;
        _recentLoginTime = Platform.LocalNow.ToOADate();
    }
}
