/*
 * Tries bad values in a serialized save, one number at a time, and sorts what the game makes of
 * each. Run, in the parent process, starts a child with ChildOption and copies its figures into
 * the verdict. In the child, TryEach fills the live save through Furnish, serializes it, lists its
 * numbers with Places and hands each one with each bad value to Start, which writes the altered
 * copy to disk, loads it and picks an Outcome. These starts share one process, data folder and
 * log, so Start has to clean up after itself. BootOn then gives each case that was not refused a
 * new process and folder.
 */
using System.Collections;
using System.Diagnostics;
using System.Reflection;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Puts each number of a well-kept save, in turn, out of range: negative, the largest and smallest of its type, not a
/// number, infinite. The game starts on it as a start does, then counts the days, writes a cloud copy and prepares both
/// kinds of battle. Every start must keep the player's data, repair what it cannot use with a warning, and log no
/// error. Each save that is not refused then boots in a process of its own and is played at random.
/// </summary>
static class NumberTrial
{
    public const string ChildOption = "--numbers";

    /// <summary>
    /// Must follow the wording of the game's warning: Start counts the log lines that hold this
    /// text, and a repair logged in other words would pass as AsStored.
    /// </summary>
    const string RepairWarning = "numbers that the game cannot use";
    // Of each list, the first few: the rest are the same places again.
    const int ItemsOfEachList = 2;
    /// <summary>
    /// Furnish stores this amount and Start looks for it after the load, as the sign that the
    /// player's data came through.
    /// </summary>
    const long Medals = 4321;
    const float SecondsPlayedOnABoot = 60;

    /// <summary>
    /// Keyed by the exact type that Places finds, so a number type added there needs a row here, or
    /// the lookup in TryEach throws.
    /// </summary>
    static readonly Dictionary<Type, object[]> OutOfRange = new()
    {
        [typeof(int)] = [-1, int.MinValue, int.MaxValue],
        [typeof(long)] = [-1L, long.MinValue, long.MaxValue],
        [typeof(float)] = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1f, float.MaxValue],
        [typeof(double)] = [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -1e300, 1e300],
    };

    /// <summary>In a process of its own, since a game starts only once in each.</summary>
    public static void Run(string command, RunOptions options, Verdict verdict)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        var trial =
            ToolProcess.Run([command, ChildOption, .. (options with { DataFolder = folder.FullName }).ToArguments()]);
        folder.Delete(recursive: true);
        if (!trial.Passed) trial.Print();
        verdict.Include(trial);
        // These names must match what TryEach and BootOn report in the child; five of them are
        // "number" followed by a name from Outcome.
        foreach (string figure in (string[])
            ["numberPlaces", "numberCases", "numberRefused", "numberRepaired", "numberAsStored", "numberLost",
                "numberFailed", "numberSlowestStartMs", "numberBoots", "numberBootsFailed"])
            verdict.Report(figure, trial.Number(figure));
    }

    public static void TryEach(RunOptions options, Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        Furnish();
        // Start decodes these bytes anew for each case, so a number changed for one is not carried
        // into the next.
        byte[] kept = FileManager.ToByteArray(UserData.Instance);
        Place[] places = [.. Places(FileManager.ByteArrayToObject<UserData>(kept), [])];

        verdict.PrintsWarnings = false;
        // The unchanged save has to come out as AsStored first; otherwise a warning or an error of
        // its own would be counted against every number.
        if (Start(kept, place: null, value: null) is { } baseline && baseline.Outcome != Outcome.AsStored)
            throw new ToolException($"The furnished save itself does not start cleanly: {baseline.Outcome}");

        List<Case> cases = [];
        foreach (Place place in places)
        {
            // An int or long gives three cases and a float or double five, so two int places and
            // one float place make 2 * 3 + 5 = 11 cases.
            foreach (object value in OutOfRange[place.Type])
            {
                cases.Add(Start(kept, place, value));
                run.Step();
            }
        }

        Case[] failures = [.. cases.Where(each => each.Outcome is Outcome.Failed or Outcome.Lost)];
        foreach (Case failure in failures) Console.WriteLine($"{failure.Place} = {failure.Value}: {failure.Outcome}");
        foreach (Case failure in failures.Take(3)) Console.WriteLine($"{failure.Place}:\n  {failure.Detail}");
        verdict.Report("numberPlaces", places.Length);
        verdict.Report("numberCases", cases.Count);
        foreach (Outcome outcome in Enum.GetValues<Outcome>())
            verdict.Report($"number{outcome}", cases.Count(each => each.Outcome == outcome));
        // A start that threw in Init keeps a time of zero, so it cannot be the slowest. Max needs
        // at least one case.
        verdict.Report("numberSlowestStartMs", (int)cases.Max(each => each.Start.TotalMilliseconds));
        if (cases.Any(each => each.Outcome is Outcome.Failed or Outcome.Lost))
            verdict.Fail("a save with a number out of range did not start cleanly with the player's data");

        BootOn([.. cases.Where(each => each.Outcome != Outcome.Refused)], options, verdict);
    }

    /// <summary>A well-kept save in which each kind of record holds a few entries, and each count is above 0.</summary>
    static void Furnish()
    {
        // An empty list or dictionary gives Places nothing to walk, and the numbers of its entries
        // would go untried, so entries are put into them below.
        var user = UserData.Instance;
        GameData.Instance.Restart(difficult: 1);
        user._cashPoint.Value = Medals;
        user._freeBoostCount.Value = 1;
        user._gameCount = 3;
        // ToOADate gives a count of days with the time of day as the fraction, so noon ends in .5.
        user._recentRewardAdsCoinGet = user._recentPlayTime.Value = Platform.LocalNow.ToOADate();
        for (int i = 0; i < user._boost.Count; i++)
            user._boost[i] = user._boost[i] with { _remainOfAppointed = 2, _remainOfRandomed = 1 };
        Data.baseProp.SetPropLevel(BasePropType.Life, 1);
        Data.baseProp.SetPropLevel(BasePropType.Gun, 1, "sniper01");
        Data.gun.SetPropLevel(Gun.StarterId, GunPropType.Damage, 2);

        var run = GameData.Instance;
        run._granade.Value = run._retreat.Value = run._gameTurnCount.Value = 2;
        run._battleCount = run._clearedStageNum = run._enemyHpUpgradeStep = run._enemyAtkUpgradeStep = 1;
        run._ammoSupplyLevel = Ammo.From(_ => 1);
        run._collectedAmmo = Ammo.From(_ => 5);

        var endless = InfinityGameData.Instance;
        endless._gold.Value = 900;
        endless._newChallangeStageNum.Value = 6;
        endless._currentStageNum.Value = 5;
        endless._granade.Value = endless._battleCount = endless._attendanceDay = endless._attendanceCompleteDay = 1;
        var card = new InfinityUpgrade(PrefInfinity.Instance._upgrade[0], 2) { _quantity = 3 };
        endless._upgradeInventory.AddRange([card, card with { _level = 3 }]);
        // Built anew from the card, so that the stats do not share one entry with the inventory.
        endless._playerStats._upgrade.Add(new InfinityUpgrade(card));
        (endless._playerStats._level, endless._playerStats._exp) = (4, 10);
        endless._botStats[0]._isActive = true;
        endless._botStats[0]._autoAimDist = 12;
        endless._botStats[0]._upgrade.Add(new InfinityUpgrade(card));
        var addOn = new InfinityFieldAddon { _type = InfinityFieldAddOnType.Barrier, _level = 1, _subLevel = 1 };
        endless._fieldAddon.Add(addOn with { _pos = new(1, 1) });
        endless._fieldAddonInventory.Add(addOn with { _type = InfinityFieldAddOnType.SlowDown });

        foreach (Stat stat in (Stat[])[user._totalStat, run._fullStat, run._areaState])
        {
            stat._fireCount = stat._hitCount = stat._getDamageCount = 10;
            stat._playTime = 100;
            stat.AddGunUseCount(Gun.StarterId);
            stat.AddDestroyCount("zombie01");
        }
    }

    static Case Start(byte[] kept, Place? place, object? value)
    {
        UserData stored = FileManager.ByteArrayToObject<UserData>(kept);
        // The result can be dropped, since the root is an object and is changed in place.
        if (place is not null) SetAt(stored, place.Steps, value!);
        string file = Path.Combine(Platform.DataFolder, GameCoreState.RecordName + FileManager.fileExtString);
        File.WriteAllBytes(file, FileManager.Encipher(FileManager.ToByteArray(new FileData(stored))));

        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add($"{level}: {line}");
        Log.Written += Note;
        // The count runs on through all the cases, so only a rise during this one tells of an
        // error here.
        int errorsBefore = Log.ErrorCount;
        long start = Stopwatch.GetTimestamp();
        TimeSpan started = TimeSpan.Zero;
        try
        {
            GameCoreState.Instance.Init();
            started = Stopwatch.GetElapsedTime(start);
            Use();
        }
        catch (Exception crash)
        {
            // Logged and not thrown on, so that the remaining cases still run; the choice of
            // outcome below looks for it in the error count.
            Log.Exception(crash);
        }
        finally
        {
            // The event outlives this call, and a handler left on it would go on filling this list
            // during later cases.
            Log.Written -= Note;
        }

        string[] keptAside = Directory.GetFiles(Platform.DataFolder, $"*{PlayerFile.Mark}*");
        // Files left here would make the next case look Refused.
        Array.ForEach(keptAside, File.Delete);
        // When the medals are themselves the number under trial, their amount may rightly change,
        // so the check for Lost is skipped.
        bool isMedals = place?.ToString() == "_cashPoint._value";
        int repairWarnings = lines.Count(line => line.Contains(RepairWarning, StringComparison.Ordinal));
        // The first match wins, so the order matters. An error, or a second repair warning,
        // outweighs everything else. Refused comes before Lost, because a refused save is not
        // expected to bring its medals. With no error, one warning and 4321 medals the case is
        // Repaired; with one warning and 0 medals it is Lost.
        Outcome outcome = Log.ErrorCount > errorsBefore || repairWarnings > 1 ? Outcome.Failed
            : keptAside.Length > 0 ? Outcome.Refused
            : !isMedals && UserData.Instance._cashPoint.Value != Medals ? Outcome.Lost
            : repairWarnings == 1 ? Outcome.Repaired
            : Outcome.AsStored;
        return new Case(place, value, outcome, started, string.Join("\n  ", lines.Take(3)), stored);
    }

    /// <summary>What the numbers feed soon after a start: the calendar, a cloud copy, both kinds of battle.</summary>
    static void Use()
    {
        DayPass.CheckAndUpdateDayPass();
        var user = UserData.Instance;
        PlayService.SaveGame(new SavedGame("trial"), FileManager.ToByteArray(user), user._recentPlayTime.Value);
        if (GameData.Instance._isStarted)
        {
            // As the stage map does, which offers only a stage that it has found a way to.
            Data.area.GetShortestPath(GameData.Instance._selectedStage);
            // A path of fewer than two points holds no step from one to another. The exception is
            // caught in Start, which goes on to the next case.
            if (Data.area._pathToTarget.Count < 2) throw new ToolException("The run that goes on has no way to go.");
            GameState.Instance.StagePrepare();
        }
        GameState.Instance.InfinityPrepare();
        // A write still under way could otherwise land in the data folder while Start looks
        // through it or the next case writes its save.
        GameCoreState.Instance.WaitForWrite();
    }

    static void BootOn(Case[] cases, RunOptions options, Verdict verdict)
    {
        ToolProcess[] boots = ToolProcess.SideBySide(cases, each => Boot(each.Stored, options));
        // A boot that reports no "stuck" figure at all did not get as far as its result, so it
        // counts as failed too.
        ToolProcess[] failed = [.. boots.Where(boot => !boot.Figures.ContainsKey("stuck")
            || boot.Number("stuck") > 0 || boot.Number("errors") > 0)];
        // Zip pairs by position, so the boots must come back in the order of the cases.
        foreach (var (boot, each) in boots.Zip(cases).Where(pair => failed.Contains(pair.First)).Take(3))
        {
            string lines = string.Join('\n', boot.Lines.Distinct().Take(25));
            Console.WriteLine($"a boot on {each.Place} = {each.Value} failed:\n{lines}");
        }

        verdict.Report("numberBoots", boots.Length);
        verdict.Report("numberBootsFailed", failed.Length);
        if (failed.Length > 0) verdict.Fail("the game did not play cleanly on a save with a number out of range");
    }

    static ToolProcess Boot(UserData stored, RunOptions options)
    {
        // The boots run side by side under the same record name, so each needs a folder of its
        // own.
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string file = Path.Combine(folder.FullName, GameCoreState.RecordName + FileManager.fileExtString);
            File.WriteAllBytes(file, FileManager.Encipher(FileManager.ToByteArray(new FileData(stored))));
            return ToolProcess.Run(MonkeyCommand.SittingArguments(
                options with { DataFolder = folder.FullName }, SecondsPlayedOnABoot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every number that the save holds, by the way to it from the root.</summary>
    static IEnumerable<Place> Places(object? node, object[] steps)
    {
        switch (node)
        {
            case null or string or Enum or bool:
                yield break;
            case int or long or float or double:
                yield return new Place(steps, node.GetType());
                yield break;
            case IDictionary dictionary:
                // Only the values are walked; the keys are left as they are.
                foreach (object key in dictionary.Keys.Cast<object>().Take(ItemsOfEachList))
                {
                    foreach (Place place in Places(dictionary[key], [.. steps, new Key(key)])) yield return place;
                }
                yield break;
            case IList list:
                for (int i = 0; i < Math.Min(list.Count, ItemsOfEachList); i++)
                {
                    foreach (Place place in Places(list[i], [.. steps, i])) yield return place;
                }
                yield break;
        }
        // Anything else is walked field by field, which is how the way "_cashPoint._value" comes
        // about. There is no check for cycles, so the saved objects must form a tree.
        foreach (FieldInfo field in SavedFields(node.GetType()))
        {
            foreach (Place place in Places(field.GetValue(node), [.. steps, field.Name])) yield return place;
        }
    }

    /// <summary>The node with the value put at the end of the way; a value type is changed in its box.</summary>
    static object SetAt(object node, ReadOnlySpan<object> steps, object value)
    {
        // The end of the way: the caller one level up stores the returned value in its field, list
        // or dictionary.
        if (steps.IsEmpty) return value;
        switch (steps[0])
        {
            case Key key:
                var dictionary = (IDictionary)node;
                dictionary[key.Value] = SetAt(dictionary[key.Value]!, steps[1..], value);
                break;
            case int index:
                var list = (IList)node;
                list[index] = SetAt(list[index]!, steps[1..], value);
                break;
            case string name:
                FieldInfo field = SavedFields(node.GetType()).First(each => each.Name == name);
                // GetValue boxes a copy of a value type, so the changed node must be written back
                // at each level. For _cashPoint then _value, the inner call sets _value and
                // returns the node, and the outer call stores that node in _cashPoint again.
                field.SetValue(node, SetAt(field.GetValue(node)!, steps[1..], value));
                break;
        }
        return node;
    }

    /// <summary>
    /// Shared by Places and SetAt, so that a field listed by one is found by name in the other.
    /// Fields marked NonSerialized are left out, as they are not part of the save.
    /// </summary>
    static IEnumerable<FieldInfo> SavedFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)));

    enum Outcome { AsStored, Repaired, Refused, Lost, Failed }

    /// <summary>
    /// Sets a dictionary's key apart from the other steps: a bare int key would be taken for a list
    /// index, and a bare string key for a field name.
    /// </summary>
    sealed record Key(object Value)
    {
        public override string ToString() => $"[{Value}]";
    }

    sealed record Place(object[] Steps, Type Type)
    {
        /// <summary>
        /// Steps "a", 0, "b" give "a[0].b". Start compares this text to recognise the medals, so
        /// its format matters beyond the printed report.
        /// </summary>
        public override string ToString() =>
            string.Concat(Steps.Select((step, i) => step switch
            {
                int index => $"[{index}]",
                Key key => key.ToString(),
                _ => i == 0 ? $"{step}" : $".{step}",
            }));
    }

    /// <summary>
    /// Place and Value are null only for the unchanged save. Stored keeps the altered object, which
    /// Boot serializes again.
    /// </summary>
    sealed record Case(Place? Place, object? Value, Outcome Outcome, TimeSpan Start, string Detail, UserData Stored);
}
