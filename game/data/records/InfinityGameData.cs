namespace ZirkPackage.Brasswick;

/// <summary>Everything the endless mode keeps between battles.</summary>
[Serializable]
public sealed class InfinityGameData
{
    public const int BotCount = 2;

    /// <summary>The player and the bots; there are as many stands.</summary>
    public const int GunnerCount = BotCount + 1;

    const int MiddleStand = 1;
    const string FirstBotGun = "pistol06";
    const string SecondBotGun = "pistol02";

    public static InfinityGameData Instance;

    [AnyValue] public ObservableLong _gold;
    /// <summary>The frontier: the lowest stage not yet cleared.</summary>
    [Mended("NumberRepair, within the stages that a battle can prepare")] public ObservableInt _newChallangeStageNum;
    [Mended("NumberRepair, up to the frontier")] public ObservableInt _currentStageNum;
    public InfinityPlayerStat _playerStats;
    [Count] public ObservableInt _granade;
    [AnyValue] public ObservableLong _score;
    public bool _autoAimCardEnable;
    public List<InfinityGunData> _gunData;
    public List<InfinityBotStat> _botStats;
    /// <summary>Placed on the field.</summary>
    public List<InfinityFieldAddon> _fieldAddon;
    public List<InfinityFieldAddon> _fieldAddonInventory;
    /// <summary>One stack for each kind and level of card.</summary>
    public List<InfinityUpgrade> _upgradeInventory;
    [Count] public int _battleCount;
    [NonSerialized] public ZirkAction<string> _onGunDataChange;
    /// <summary>Free packs already taken.</summary>
    [Count] public int _freeNormalPackageCount;
    [Mended("NumberRepair, by the table of rewards")] public int _attendanceDay;
    /// <summary>The last day whose reward was taken.</summary>
    [Count] public int _attendanceCompleteDay;
    [Count] public int _attendanceAdViewCount;
    public List<string> _gunGettedByAttReward;
    /// <summary>
    /// Guns of a later build, which this one's table lacks, with their cards, and the places where gunners held them:
    /// out of play, and saved where they were. A gunner is 0 for the player, then the bots.
    /// </summary>
    [NonSerialized] List<(int Place, InfinityGunData Entry)>? _outOfPlay;
    [NonSerialized] List<(int Place, (int Gunner, string Id) Entry)>? _heldOutOfPlay;

    static InfinityGameData() => Statics.OnReset(() => Instance = null!);

    /// <summary>The repair after a load.</summary>
    public void Init()
    {
        _playerStats ??= new InfinityPlayerStat { _posIndex = MiddleStand };
        _playerStats.Init();
        RepairBots();
        SeparateStands();
        RepairGuns();
        RepairArms();
        _upgradeInventory ??= [];
        _fieldAddon ??= [];
        _fieldAddonInventory ??= [];
        _gunGettedByAttReward ??= [];
    }

    public int ActiveBotNum() => _botStats.Count(bot => bot._isActive);

    /// <param name="actorIndex">0 is the player, 1 and 2 are the bots.</param>
    public IGunner GetGunner(int actorIndex) => actorIndex == 0 ? _playerStats : _botStats[actorIndex - 1];

    void RepairBots()
    {
        _botStats = Repair.WithoutGaps(_botStats);
        foreach (var bot in _botStats) bot.Init();
        if (_botStats.Count >= BotCount) return;

        while (_botStats.Count < BotCount) _botStats.Add(new InfinityBotStat(isActive: false));
        Recruit(_botStats[0], MiddleStand - 1, FirstBotGun);
        Recruit(_botStats[1], MiddleStand + 1, SecondBotGun);

        static void Recruit(InfinityBotStat bot, int stand, string gun)
        {
            bot._posIndex = stand;
            if (!bot._gun.Contains(gun)) bot._gun.Add(gun);
        }
    }

    void SeparateStands()
    {
        var (player, first, second) = (_playerStats._posIndex, _botStats[0], _botStats[1]);
        if (player != first._posIndex && player != second._posIndex && first._posIndex != second._posIndex) return;

        int[] free = [.. Enumerable.Range(0, GunnerCount).Where(stand => stand != player)];
        (first._posIndex, second._posIndex) = (free[0], free[1]);
    }

    void RepairGuns()
    {
        if (_gunData is not { Count: > 0 })
        {
            _gunData =
            [
                new(Gun.StarterId, InfinityGunData.Ordinary) { _upgrade = [default, default] },
                new(SecondBotGun, InfinityGunData.Ordinary),
                new(FirstBotGun, InfinityGunData.Ordinary),
            ];
        }
        (_outOfPlay ??= []).AddRange(Repair.TakeOut(_gunData, gun => Repair.IsLaterGun(gun._gunId)));
        _gunData.RemoveAll(gun => !Gun.Exists(gun._gunId));
        for (int i = 0; i < _gunData.Count; i++)
            _gunData[i] = _gunData[i] with { _upgrade = _gunData[i]._upgrade ?? [] };
    }

    /// <summary>
    /// A gun is held by one gunner at most, and only if it is owned: a battle prepares one state for each gun held.
    /// The player, who is seen first, keeps the gun that two hold, and is never left with none.
    /// </summary>
    void RepairArms()
    {
        IGunner[] gunners = [_playerStats, .. _botStats];
        _heldOutOfPlay ??= [];
        foreach (var (index, gunner) in gunners.Index())
        {
            var taken = Repair.TakeOut(gunner.Guns, IsOwnedOutOfPlay);
            _heldOutOfPlay.AddRange(taken.Select(each => (each.Place, (index, each.Entry))));
        }

        if (!_gunData.Exists(gun => gun._gunId == Gun.StarterId))
            _gunData.Add(new InfinityGunData(Gun.StarterId, InfinityGunData.Ordinary));
        if (!_playerStats._gun.Exists(IsOwned)) _playerStats._gun = [Gun.StarterId];

        HashSet<string> held = [];
        foreach (var gunner in gunners) gunner.Guns.RemoveAll(id => !IsOwned(id) || !held.Add(id));

        if (_playerStats._recentUsedGunIndex < 0 || _playerStats._recentUsedGunIndex >= _playerStats._gun.Count)
            _playerStats._recentUsedGunIndex = 0;
        foreach (var bot in _botStats)
        {
            if (bot._recentUsedGunIndex < 0 || bot._recentUsedGunIndex >= bot._gun.Count) bot._recentUsedGunIndex = 0;
        }

        bool IsOwned(string? id) => id is not null && _gunData.Exists(gun => gun._gunId == id);
        bool IsOwnedOutOfPlay(string? id) => (_outOfPlay ?? []).Exists(gun => gun.Entry._gunId == id);
    }

    /// <summary>Gives a copy that is to be saved the guns that this record keeps out of play, where they were.</summary>
    internal void PutBackOutOfPlay(InfinityGameData copy)
    {
        Repair.PutBack(copy._gunData, _outOfPlay);
        IGunner[] gunners = [copy._playerStats, .. copy._botStats];
        foreach (var (place, (gunner, id)) in _heldOutOfPlay ?? [])
            Repair.PutBack(gunners[gunner].Guns, [(place, id)]);
    }
}
