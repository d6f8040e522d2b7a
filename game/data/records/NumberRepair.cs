namespace ZirkPackage.Brasswick;

/// <summary>
/// Sets back to its default each number of a loaded root that the game cannot work with: a date that the calendar
/// cannot hold, a value that is not finite, a negative count or level, and an index past its table. Such a number
/// comes only from a damaged file, and it would stop the calendar, throw at every use or index past a table. What is
/// merely unusual, such as a balance or a score, is the player's and stays.
/// </summary>
sealed class NumberRepair
{
    // The range of an OLE Automation date, outside which the calendar throws.
    const double FirstDate = -657435, PastLastDate = 2958466;

    // Far beyond any career, whose last achievement is a frontier of a thousand stages, and still within what a battle
    // can prepare: a stage draws as many hordes as its number.
    const int MostStages = 1_000_000;

    // Of the player and the two bots in a fresh record.
    static readonly int[] FreshStands = [1, 0, 2];

    readonly List<string> _repaired = [];

    /// <summary>Runs before the rest of the repair, which already reads some of these numbers.</summary>
    /// <returns>True when anything was set back, which is logged in one line.</returns>
    public static bool Run(UserData root)
    {
        var repair = new NumberRepair();
        repair.Root(root);
        if (repair._repaired.Count == 0) return false;
        string repaired = string.Join(", ", repair._repaired);
        Log.Warning($"The save held numbers that the game cannot use, now set back: {repaired}");
        return true;
    }

    public static bool IsDate(double date) => date is > FirstDate and < PastLastDate;

    void Root(UserData root)
    {
        Date(ref root._recentPlayTime, nameof(root._recentPlayTime));
        Date(ref root._recentRewardAdsCoinGet, nameof(root._recentRewardAdsCoinGet));
        // 0 would mean that the game had never been started, and welcome the player again.
        if (!IsDate(root._recentLoginTime))
        {
            double now = Platform.LocalNow.ToOADate();
            Note(nameof(root._recentLoginTime), root._recentLoginTime, root._recentLoginTime = now);
        }
        Count(ref root._freeBoostCount, nameof(root._freeBoostCount));
        Count(ref root._gameCount, nameof(root._gameCount));
        foreach (var upgrade in root._baseUpgrade ?? [])
        {
            if (upgrade is not null) Count(ref upgrade._level, $"{nameof(root._baseUpgrade)}[{upgrade._type}]._level");
        }
        Each(root._boost, nameof(root._boost), (ref boost, name) =>
        {
            Count(ref boost._remainOfAppointed, $"{name}._remainOfAppointed");
            Count(ref boost._remainOfRandomed, $"{name}._remainOfRandomed");
        });
        Stat(root._totalStat, nameof(root._totalStat));
        if (root._gameData is { } run) Run(run);
        if (root._infinityGameData is { } endless) Endless(endless);
    }

    void Run(GameData run)
    {
        const string Name = nameof(UserData._gameData);
        if (run._difficult < 0 || run._difficult >= PrefBrasswick.Instance._difficult.Length)
            Note($"{Name}._difficult", run._difficult, run._difficult = 0);
        Count(ref run._granade, $"{Name}._granade");
        Count(ref run._retreat, $"{Name}._retreat");
        Count(ref run._resurrectionCount, $"{Name}._resurrectionCount");
        Count(ref run._gameTurnCount, $"{Name}._gameTurnCount");
        Count(ref run._adsGunBuyCount, $"{Name}._adsGunBuyCount");
        Count(ref run._clearedStageNum, $"{Name}._clearedStageNum");
        Count(ref run._battleCount, $"{Name}._battleCount");
        Count(ref run._battleCountBeforeRewardAds, $"{Name}._battleCountBeforeRewardAds");
        Count(ref run._fullPlayBeforeRewardAdsCoin, $"{Name}._fullPlayBeforeRewardAdsCoin");
        Count(ref run._enemyHpUpgradeStep, $"{Name}._enemyHpUpgradeStep");
        Count(ref run._enemyAtkUpgradeStep, $"{Name}._enemyAtkUpgradeStep");
        Ammo(ref run._ammoSupplyLevel, $"{Name}._ammoSupplyLevel");
        Ammo(ref run._collectedAmmo, $"{Name}._collectedAmmo");
        foreach (var gun in run._gun?.SelectMany(list => list?._value ?? []) ?? [])
        {
            // Some steps take any state but a blueprint's as built, others only a built one's: the two would part.
            if (gun is { _state: not (GunData.Blueprint or GunData.Built) })
                Note($"{Name}._gun[{gun._id}]._state", gun._state, gun._state = GunData.Blueprint);
            Each(gun?._upgrade, $"{Name}._gun[{gun?._id}]._upgrade", (ref upgrade, name) =>
                Count(ref upgrade._level, $"{name}._level"));
        }
        Stat(run._fullStat, $"{Name}._fullStat");
        Stat(run._areaState, $"{Name}._areaState");
    }

    void Endless(InfinityGameData endless)
    {
        const string Name = nameof(UserData._infinityGameData);
        ref var frontier = ref endless._newChallangeStageNum;
        if (frontier.Value is < 0 or > MostStages)
            Note($"{Name}._newChallangeStageNum", frontier.Value, frontier.Value = 0);
        // The stage to play is never beyond the frontier, which a new stage plays.
        ref var current = ref endless._currentStageNum;
        if (current.Value < 0) Note($"{Name}._currentStageNum", current.Value, current.Value = 0);
        if (current.Value > frontier.Value)
            Note($"{Name}._currentStageNum", current.Value, current.Value = frontier.Value);
        Count(ref endless._granade, $"{Name}._granade");
        Count(ref endless._battleCount, $"{Name}._battleCount");
        Count(ref endless._freeNormalPackageCount, $"{Name}._freeNormalPackageCount");
        Count(ref endless._attendanceCompleteDay, $"{Name}._attendanceCompleteDay");
        Count(ref endless._attendanceAdViewCount, $"{Name}._attendanceAdViewCount");
        // The day is the index of its reward.
        if (endless._attendanceDay < 0 || endless._attendanceDay >= PrefInfinity.Instance._attendanceRewards.Length)
            Note($"{Name}._attendanceDay", endless._attendanceDay, endless._attendanceDay = 0);
        Cards(endless._upgradeInventory, $"{Name}._upgradeInventory");
        Each(endless._gunData, $"{Name}._gunData", (ref gun, name) => Cards(gun._upgrade, $"{name}._upgrade"));
        Each(endless._fieldAddon, $"{Name}._fieldAddon", AddOn);
        Each(endless._fieldAddonInventory, $"{Name}._fieldAddonInventory", AddOn);

        if (endless._playerStats is { } player)
        {
            Count(ref player._level, $"{Name}._playerStats._level");
            if (player._exp < 0) Note($"{Name}._playerStats._exp", player._exp, player._exp = 0);
            Stand(ref player._posIndex, $"{Name}._playerStats._posIndex", FreshStands[0]);
            Cards(player._upgrade, $"{Name}._playerStats._upgrade");
            Cards(player._eliteUpgrade, $"{Name}._playerStats._eliteUpgrade");
        }
        for (int i = 0; i < (endless._botStats?.Count ?? 0); i++)
        {
            if (endless._botStats![i] is not { } bot) continue;
            string name = $"{Name}._botStats[{i}]";
            if (!float.IsFinite(bot._autoAimDist) || bot._autoAimDist < 0)
                Note($"{name}._autoAimDist", bot._autoAimDist, bot._autoAimDist = 0);
            Stand(ref bot._posIndex, $"{name}._posIndex", FreshStands[Math.Min(i + 1, InfinityGameData.BotCount)]);
            Cards(bot._upgrade, $"{name}._upgrade");
            Cards(bot._eliteUpgrade, $"{name}._eliteUpgrade");
            Cards(bot._autoAimUpgrade, $"{name}._autoAimUpgrade");
        }
    }

    void AddOn(ref InfinityFieldAddon addOn, string name)
    {
        Count(ref addOn._level, $"{name}._level");
        Count(ref addOn._subLevel, $"{name}._subLevel");
    }

    void Cards(List<InfinityUpgrade>? cards, string name) => Each(cards, name, (ref card, each) =>
    {
        Count(ref card._level, $"{each}._level");
        Count(ref card._quantity, $"{each}._quantity");
    });

    void Stat(Stat? stat, string name)
    {
        if (stat is null) return;
        Count(ref stat._fireCount, $"{name}._fireCount");
        Count(ref stat._hitCount, $"{name}._hitCount");
        Count(ref stat._weakpointHitCount, $"{name}._weakpointHitCount");
        Count(ref stat._shotdownCount, $"{name}._shotdownCount");
        Count(ref stat._getDamageCount, $"{name}._getDamageCount");
        Count(ref stat._grenadeCount, $"{name}._grenadeCount");
        if (!float.IsFinite(stat._playTime) || stat._playTime < 0)
            Note($"{name}._playTime", stat._playTime, stat._playTime = 0);
        Tally(stat._gunUseCount, $"{name}._gunUseCount");
        Tally(stat._destroyCount, $"{name}._destroyCount");
    }

    void Tally(Dictionary<string, int>? counts, string name)
    {
        if (counts is null) return;
        foreach (string key in counts.Where(count => count.Value < 0).Select(count => count.Key).ToArray())
            Note($"{name}[{key}]", counts[key], counts[key] = 0);
    }

    void Ammo(ref Ammo ammo, string name)
    {
        foreach (var type in Kinds.Bullets)
        {
            if (ammo.GetValue(type) is not (var count and < 0)) continue;
            ammo.SetValue(type, 0);
            Note($"{name}.{type}", count, 0);
        }
    }

    /// <summary>The rest of the repair then parts two gunners that share a stand.</summary>
    void Stand(ref int stand, string name, int fresh)
    {
        if (stand is < 0 or >= InfinityGameData.GunnerCount) Note(name, stand, stand = fresh);
    }

    void Date(ref ObservableDouble date, string name)
    {
        if (!IsDate(date.Value)) Note(name, date.Value, date.Value = 0);
    }

    void Date(ref double date, string name)
    {
        if (!IsDate(date)) Note(name, date, date = 0);
    }

    void Count(ref ObservableInt count, string name)
    {
        if (count.Value < 0) Note(name, count.Value, count.Value = 0);
    }

    void Count(ref int count, string name)
    {
        if (count < 0) Note(name, count, count = 0);
    }

    void Note<T>(string name, T was, T now) => _repaired.Add(FormattableString.Invariant($"{name} {was} -> {now}"));

    delegate void Mend<T>(ref T item, string name);

    /// <summary>A list of values, each mended in place and written back.</summary>
    static void Each<T>(List<T>? items, string name, Mend<T> mend) where T : struct
    {
        for (int i = 0; i < (items?.Count ?? 0); i++)
        {
            var item = items![i];
            mend(ref item, $"{name}[{i}]");
            items[i] = item;
        }
    }
}
