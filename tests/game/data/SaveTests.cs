/*
 * Checks that the player's progress survives saving, loading, damaged files and failing disks.
 * Most tests change the live root, reached through User, Run and Endless, save it, start again and
 * compare what was loaded. SaveUserData writes in the background and writes nothing when no change
 * is marked, so tests set _isUserDataChanged after direct edits and call WaitForWrite before they
 * touch the file or start again. Others replace PlayerFile.Disk by a HookedDisk or break the data
 * folder itself, to hold a write back or make it fail.
 */
using System.Globalization;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class SaveTests : GameDataTest
{
    static GameCoreState Core => GameCoreState.Instance;

    [Fact]
    public void A_first_start_gives_a_root_that_is_ready_to_play()
    {
        Assert.False(Run._isStarted);
        Assert.Equal(2, User._freeBoostCount.Value);
        Assert.Equal(Enum.GetValues<BoostType>(), User._boost.Select(boost => boost._type));
        Assert.Equal(Tuning._defaultBlueprint, User._discoverdGun);
        Assert.Single(User._ctrlProp._ctrls, button => button._type == CtrlType.AutoTrigger);
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(Data.infinityBot.PosOf));
        // Of the guns owned at the start, the starter alone has card slots.
        Assert.Equal([("pistol01", 2), ("pistol02", 0), ("pistol06", 0)],
            Endless._gunData.Select(gun => (gun._gunId, gun._upgrade.Count)));

        Flag.Instance.SetFlag("tip", 1);
        // Each kind of credit has its own purse: the coins of the run, the gold of the endless
        // mode and the cash points of the user.
        Wallet.Instance.AddCredit(new Cost(CostType.Point, 1), new Cost(CostType.Point2, 2),
            new Cost(CostType.CashPoint, 3));
        Assert.Equal((1, 1, 2, 3),
            (User._flagEntity.Length, Run._coin.Value, Endless._gold.Value, User._cashPoint.Value));
    }

    [Fact]
    public void A_restart_finds_the_same_graph()
    {
        // The edits from here on touch the run, the endless mode and the user, so that a part
        // which is not saved shows up as a difference in the dump.
        Run.Restart(2);
        Data.gun.SetPropLevel("rifle01", GunPropType.Damage, 3);
        Data.baseProp.SetPropLevel(BasePropType.Gun, 1, "sniper01");
        Run._areaState.AddDestroyCount("scout");
        Endless._upgradeInventory.Add(new InfinityUpgrade(PrefInfinity.Instance._upgrade[0], 4));
        // A fresh root has 2 here, so the stored 0 must not be taken for an absent value and
        // filled in again.
        User._freeBoostCount.Value = 0;
        string before = Dump();

        GameCoreState.SaveUserData();
        // The write has to be finished before the new start reads the file.
        Core.WaitForWrite();
        StartAgain();

        Assert.True(Run._isStarted);
        Assert.Equal(before, Dump());
    }

    [Theory]
    [InlineData(typeof(UserData))]
    [InlineData(typeof(GameData))]
    [InlineData(typeof(InfinityGameData))]
    [InlineData(typeof(InfinityPlayerStat))]
    [InlineData(typeof(InfinityBotStat))]
    [InlineData(typeof(GunList))]
    [InlineData(typeof(Stat))]
    public void A_save_that_lacks_any_one_member_can_be_played(Type record)
    {
        Run.Restart(0);
        // Serves as the pattern for every round: each one reads a new root from it, so no more
        // than one member is lacking at a time.
        byte[] whole = FileManager.ToByteArray(User);
        foreach (var member in SavedShape.Of(record).Members)
        {
            var root = FileManager.ByteArrayToObject<UserData>(whole);
            // Holds one object for each type in the theory; Single picks the one that fits the
            // tested type and throws if there is none or more than one.
            object[] records =
            [
                root, root._gameData, root._infinityGameData, root._infinityGameData._playerStats,
                root._infinityGameData._botStats[0], root._gameData._gun[0], root._gameData._areaState,
            ];
            // Setting null through reflection gives a field of a value type its default, so this
            // works for numbers and structs as well.
            record.GetField(member.Name)!.SetValue(records.Single(record.IsInstanceOfType), null);

            // Repairs the root and makes it the live one, which User, Run and the calls below then
            // use.
            root.Init();

            // The lost member may have closed the run, and the calls below need one that is
            // started.
            if (!Run._isStarted) Run.Restart(0);
            // Nothing is asserted from here on; the test passes if none of these calls throws on
            // the repaired root.
            Data.area.GetShortestPath(Run._selectedStage);
            Battle.StagePrepare();
            Data.infinityBot.AddBotSlot(0);
            Battle.InfinityPrepare();
            User._totalStat += Run._areaState;
        }
    }

    [Fact]
    public void A_member_that_is_no_longer_known_is_ignored_and_its_place_repaired()
    {
        User._cashPoint.Value = 7;
        // Member names stand in the bytes as plain UTF-8. The two names are equally long, so the
        // rest of the layout keeps its place.
        byte[] bytes = FileManager.ToByteArray(User);
        "_discardedGun"u8.CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf("_discoverdGun"u8)));

        FileManager.ByteArrayToObject<UserData>(bytes).Init();

        Assert.Equal(7, User._cashPoint.Value);
        Assert.Equal(Tuning._defaultBlueprint, User._discoverdGun);
    }

    [Theory]
    [InlineData("a lost squad")]
    [InlineData("a road past the last point")]
    [InlineData("a road below the first point")]
    [InlineData("an area out of its place")]
    [InlineData("a cleared point off the map")]
    public void A_run_whose_map_is_broken_is_closed_and_the_rest_is_kept(string fault)
    {
        Run.Restart(0);
        User._cashPoint.Value = 7;
        // Taken by reference, so that the edits below reach the element in the array and not a
        // copy of it.
        ref var point = ref Run._areaMap._areas[3]._points[1];
        switch (fault)
        {
            case "a lost squad": point._waves[0]._near._enemyTrack = ["withdrawn"]; break;
            // The length is one more than the last index, the smallest number that is too high.
            case "a road past the last point": point._link = [.. point._link, Run._areaMap._areas[3]._points.Length]; break;
            case "a road below the first point": point._link = [-1]; break;
            case "an area out of its place": Run._areaMap._areas[0]._index = -1; break;
            default: Run._clearedPos[0] = new(-1, 0); break;
        }

        QuitAndStartAgain();

        // Only the run is given up; the cash points belong to the user and stay.
        Assert.Equal((false, 7), (Run._isStarted, User._cashPoint.Value));
    }

    /// <summary>
    /// Dates are counted in days as by ToOADate, which ends near 2,958,465 and begins near
    /// -657,435, so 1e7 and -1e6 lie outside it. The player's stand goes back to 1, as on a first
    /// start, and the current stage to the 6 that its setter stores as the newest stage.
    /// </summary>
    [Theory]
    [InlineData("_recentPlayTime", double.NaN, 0)]
    [InlineData("_recentPlayTime", double.PositiveInfinity, 0)]
    [InlineData("_recentPlayTime", 1e7, 0)]
    [InlineData("_recentRewardAdsCoinGet", -1e6, 0)]
    [InlineData("_totalStat._playTime", double.NaN, 0)]
    [InlineData("_botStats[0]._autoAimDist", double.NegativeInfinity, 0)]
    [InlineData("_boost[2]._remainOfAppointed", -4, 0)]
    [InlineData("_upgradeInventory[0]._level", -1, 0)]
    [InlineData("_playerStats._level", -2, 0)]
    [InlineData("_playerStats._posIndex", 7, 1)]
    [InlineData("_attendanceDay", 99, 0)]
    [InlineData("_difficult", -1, 0)]
    [InlineData("_newChallangeStageNum", 1 << 30, 0)]
    [InlineData("_currentStageNum", int.MaxValue, 6)]
    [InlineData("_gun[0]._state", -1, GunData.Built)]
    [InlineData("_gun[0]._state", int.MaxValue, GunData.Built)]
    [InlineData("_collectedAmmo._rocket", -3, 0)]
    [InlineData("_totalStat._destroyCount[scout]", -2, 0)]
    public void A_number_that_the_game_cannot_use_is_set_back_and_logged_once(
        string member, double stored, double fresh)
    {
        // Gives _upgradeInventory[0] something to refer to.
        Endless._upgradeInventory.Add(new InfinityUpgrade(PrefInfinity.Instance._upgrade[0], 4));
        var number = Numbers()[member];
        number.Set(stored);
        List<string> warnings = [];
        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        }

        Log.Written += Note;
        // The first start must repair the number and log it, and the second must find the repaired
        // one in the file. If the repair were not saved, a second warning would follow.
        for (int start = 0; start < 2; start++)
        {
            Core._isUserDataChanged = true;
            GameCoreState.SaveUserData();
            Core.WaitForWrite();
            StartAgain();
        }
        Log.Written -= Note;

        Assert.Equal(fresh, Numbers()[member].Get());
        string warning = Assert.Single(warnings);
        // "_totalStat._destroyCount[scout]" gives "_destroyCount[scout]". Without a dot
        // LastIndexOf returns -1, and the whole name is taken.
        string field = member[(member.LastIndexOf('.') + 1)..];
        Assert.Contains($"{field} {stored.ToString(null, CultureInfo.InvariantCulture)}", warning);
        // The day check has to work on the repaired dates: it finds a new day and sets
        // _recentPlayTime to today.
        Assert.True(DayPass.CheckAndUpdateDayPass());
        Assert.Equal(0, Utility.GetDayDifferent(User._recentPlayTime.Value, Platform.LocalNow.ToOADate()));
    }

    [Fact]
    public void Every_saved_number_declares_what_a_damaged_file_may_not_leave_in_it()
    {
        // Lists for each range attribute the field types it may stand on. A new type of saved
        // number has to be entered here before a field of it can pass.
        Dictionary<Type, Type[]> fits = new()
        {
            [typeof(CountAttribute)] =
                [typeof(int), typeof(long), typeof(ObservableInt), typeof(ObservableLong), typeof(Dictionary<string, int>)],
            [typeof(DateAttribute)] = [typeof(double), typeof(ObservableDouble)],
            [typeof(MeasureAttribute)] = [typeof(float)],
        };
        // ObservableFloat is a number that no attribute fits, so a field of that type is reported
        // whether it has a range or not.
        Type[] numbers = [.. fits.Values.SelectMany(types => types), typeof(ObservableFloat)];
        List<string> faults = [];
        HashSet<Type> seen = [];
        Visit(typeof(UserData));

        Assert.True(faults.Count == 0, $"Give each a range, or say why it has none: {string.Join(", ", faults)}");
        // Guards against an empty pass: a walk that stopped at the root would find no faults
        // either.
        Assert.Contains(typeof(Stat), seen);

        void Visit(Type record)
        {
            // A type that is met again is skipped, which also ends the walk where records refer to
            // each other.
            if (!seen.Add(record)) return;
            foreach (var field in NumberRepair.FieldsOf(record).Where(field => !NumberRepair.IsLeftAlone(field)))
            {
                Type item = NumberRepair.ItemOf(field.FieldType);
                Type[] ranges = [.. fits.Keys.Where(range => field.IsDefined(range, inherit: false))];
                // Records are entered, not judged. A field with one range must have a type that
                // fits it. Without a range it may not be a number, where bool does not count as
                // one, and two ranges on one field are a fault as well.
                if (NumberRepair.IsRecord(item)) Visit(item);
                else if (ranges is [var range] ? !fits[range].Contains(field.FieldType) : numbers.Contains(item)
                    || item.IsPrimitive && item != typeof(bool) || ranges.Length > 1)
                    faults.Add($"{record.Name}.{field.Name}");
            }
        }
    }

    /// <summary>Each number by its place in the save, read and written on the live root.</summary>
    static Dictionary<string, (Func<double> Get, Action<double> Set)> Numbers() => new()
    {
        ["_recentPlayTime"] = (() => User._recentPlayTime.Value, value => User._recentPlayTime.Value = value),
        ["_recentRewardAdsCoinGet"] =
            (() => User._recentRewardAdsCoinGet, value => User._recentRewardAdsCoinGet = value),
        ["_totalStat._playTime"] = (() => User._totalStat._playTime, value => User._totalStat._playTime = (float)value),
        ["_botStats[0]._autoAimDist"] =
            (() => Endless._botStats[0]._autoAimDist, value => Endless._botStats[0]._autoAimDist = (float)value),
        ["_boost[2]._remainOfAppointed"] = (() => User._boost[2]._remainOfAppointed,
            value => User._boost[2] = User._boost[2] with { _remainOfAppointed = (int)value }),
        ["_upgradeInventory[0]._level"] = (() => Endless._upgradeInventory[0]._level,
            value => Endless._upgradeInventory[0] = Endless._upgradeInventory[0] with { _level = (int)value }),
        ["_playerStats._level"] =
            (() => Endless._playerStats._level, value => Endless._playerStats._level = (int)value),
        ["_playerStats._posIndex"] =
            (() => Endless._playerStats._posIndex, value => Endless._playerStats._posIndex = (int)value),
        ["_attendanceDay"] = (() => Endless._attendanceDay, value => Endless._attendanceDay = (int)value),
        ["_difficult"] = (() => Run._difficult, value => Run._difficult = (int)value),
        ["_newChallangeStageNum"] = (() => Endless._newChallangeStageNum.Value,
            value => Endless._newChallangeStageNum.Value = (int)value),
        ["_currentStageNum"] = (() => Endless._currentStageNum.Value,
            value => (Endless._newChallangeStageNum.Value, Endless._currentStageNum.Value) = (6, (int)value)),
        ["_gun[0]._state"] = (() => Run._gun[0]._value[0]._state, SetFirstGunsState),
        ["_collectedAmmo._rocket"] =
            (() => Run._collectedAmmo._rocket, value => Run._collectedAmmo._rocket = (int)value),
        ["_totalStat._destroyCount[scout]"] = (() => User._totalStat._destroyCount.GetValueOrDefault("scout"),
            value => User._totalStat._destroyCount["scout"] = (int)value),
    };

    /// <summary>
    /// The state is set after the restart, so that it is the last change to the run before the
    /// save.
    /// </summary>
    static void SetFirstGunsState(double state)
    {
        Run.Restart(0);
        Run._gun[0]._value[0]._state = (int)state;
    }

    [Fact]
    public void Guns_that_the_table_lacks_or_that_two_gunners_hold_are_let_go_when_the_save_is_read()
    {
        Run.Restart(0);
        Data.gun.GetList(GunType.Pistol)._value.Add(new GunData("withdrawn", isEasyProperty: false, GunData.Built));
        Endless._gunData.Add(new InfinityGunData("withdrawn", InfinityGunData.Ordinary));
        (Endless._playerStats._gun, Endless._playerStats._recentUsedGunIndex) = (["withdrawn", "pistol06"], 5);
        // pistol06 is already with the player, who comes first, and "unowned" is in no list of
        // owned guns, so pistol01 is what remains.
        Endless._botStats[0]._gun = ["pistol06", "pistol01", "unowned"];
        // A gun held twice by the same gunner is kept once.
        Endless._botStats[1]._gun = ["pistol02", "pistol02"];

        QuitAndStartAgain();

        Assert.DoesNotContain(Data.gun.GetList(GunType.Pistol)._value, gun => gun._id == "withdrawn");
        Assert.DoesNotContain(Endless._gunData, gun => gun._gunId == "withdrawn");
        Assert.Equal(["pistol06"], Endless._playerStats._gun);
        Assert.Equal(0, Endless._playerStats._recentUsedGunIndex);
        Assert.Equal(["pistol01"], Endless._botStats[0]._gun);
        Assert.Equal(["pistol02"], Endless._botStats[1]._gun);
    }

    [Fact]
    public void A_save_with_members_of_a_later_build_is_kept_before_the_first_save_over_it_and_named_on_the_title()
    {
        User._cashPoint.Value = 7;
        // Renames one member to a name this build does not know, of the same length so that the
        // layout still fits. This is done before enciphering, while the names can still be found.
        byte[] plain = FileManager.ToByteArray(new FileData(User.Snapshot()));
        "_gameTally"u8.CopyTo(plain.AsSpan(plain.AsSpan().IndexOf("_gameCount"u8)));
        string file = Path.Join(Platform.DataFolder, "userData.bytes");
        string kept = Path.Join(Platform.DataFolder, "userData_unreadable1.bytes");
        byte[] later = FileManager.Encipher(plain);
        File.WriteAllBytes(file, later);

        StartAgain();
        var notice = Assert.Single(FileManager.notices);
        // Loading alone makes no copy; it is made when the first save is about to replace the
        // file.
        bool isKeptAtStart = File.Exists(kept);
        Save(medals: 8);
        Core.WaitForWrite();
        StartAgain();

        Assert.Equal(new StoredFileNotice("userData", kept, false) { Text = FileManager.KeptForLaterText }, notice);
        Assert.False(isKeptAtStart);
        // The copy has to match byte for byte, so that the later build can still read it.
        Assert.Equal(later, File.ReadAllBytes(kept));
        Assert.Equal(8, User._cashPoint.Value);
        // The file now comes from this build, so the second start has nothing to tell.
        Assert.Empty(FileManager.notices);
    }

    [Fact]
    public void Guns_of_a_later_build_stay_out_of_play_with_their_cards_and_are_saved_where_they_were()
    {
        Run.Restart(0);
        var card = new InfinityUpgrade(PrefInfinity.Instance._upgrade[0], 4);
        // The unknown gun goes to the front here and in the player's hands, and to index 1 among
        // the endless guns, so that putting it back at the end of a list would be noticed.
        Data.gun.GetList(GunType.Pistol)._value.Insert(0, new GunData("later01", isEasyProperty: false, GunData.Built));
        Endless._gunData.Insert(1, new InfinityGunData("later01", InfinityGunData.FromPackage) { _upgrade = [card] });
        Endless._playerStats._gun = ["later01", "pistol01"];

        // Two rounds, because the second save is made from a root that was itself loaded without
        // these guns in play.
        for (int start = 0; start < 2; start++)
        {
            Core._isUserDataChanged = true;
            QuitAndStartAgain();
        }
        Core._isUserDataChanged = true;
        // Saves as on quitting, but without a new start, so that the file can be read for what it
        // holds while the live lists still lack the gun.
        ModelStable.OnUnload();
        var stored = FileManager.ReadFileBodyFromPath<UserData>(
            Path.Join(Platform.DataFolder, GameCoreState.RecordName + FileManager.fileExtString))!;

        Assert.DoesNotContain(Data.gun.GetList(GunType.Pistol)._value, gun => gun._id == "later01");
        Assert.DoesNotContain(Endless._gunData, gun => gun._gunId == "later01");
        Assert.Equal(["pistol01"], Endless._playerStats._gun);
        Assert.Equal("later01", stored._gameData._gun[(int)GunType.Pistol]._value[0]._id);
        Assert.Equal(
            ("later01", InfinityGunData.FromPackage, card),
            (stored._infinityGameData._gunData[1]._gunId, stored._infinityGameData._gunData[1]._buyType,
                Assert.Single(stored._infinityGameData._gunData[1]._upgrade)));
        Assert.Equal(["later01", "pistol01"], stored._infinityGameData._playerStats._gun);
        Assert.Empty(FileManager.notices);
    }

    [Fact]
    public void Quitting_at_game_over_keeps_the_statistics_of_the_run_once()
    {
        Run.Restart(0);
        (Run._fullStat._fireCount, Run._areaState._fireCount) = (30, 12);
        Run._life.Value = 0;

        // Quitting closes the finished run and adds both of its counts to the total: 30 + 12 = 42.
        QuitAndStartAgain();
        // A second Init must not add them again.
        User.Init();

        Assert.Equal((false, 42), (Run._isStarted, User._totalStat._fireCount));
    }

    [Fact]
    public void A_write_holds_the_root_as_it_was_and_a_refused_request_is_written_on_quitting()
    {
        using var gate = new ManualResetEventSlim();
        // The first write waits at the gate, so the edits below happen while it is under way.
        PlayerFile.Disk = new HookedDisk(gate.Wait);
        Run.Restart(0);
        var found = Run._areaMap._areas[1]._discoverItemType;
        Save(medals: 1);
        // Changed after the request but before a byte is written. The file must still hold the
        // found value, which it does only if the write works on a snapshot.
        Run._areaMap._areas[1]._discoverItemType = BulletType.NoType;
        // Refused, since the first write is still under way. The change stays marked, and quitting
        // writes it.
        Save(medals: 2);
        gate.Set();
        Core.WaitForWrite();

        var written = FileManager.ReadFileBodyFromPath<UserData>(Path.Join(Platform.DataFolder, "userData.bytes"))!;
        Assert.Equal((1, found), (written._cashPoint.Value, written._gameData._areaMap._areas[1]._discoverItemType));
        QuitAndStartAgain();
        Assert.Equal(2, User._cashPoint.Value);
    }

    [Fact]
    public void A_failed_write_is_tried_again_by_the_next_request_and_then_no_more()
    {
        int writes = 0;
        // Just the first write fails; the count then shows how many more were tried.
        PlayerFile.Disk = new HookedDisk(() =>
        {
            if (++writes == 1) throw new IOException("disk full");
        });
        Save(medals: 5);
        for (int request = 0; request < 3; request++)
        {
            // A request made during a write would be refused, so the previous one has to end
            // first.
            Core.WaitForWrite();
            GameCoreState.SaveUserData();
        }

        Assert.Contains("disk full", Assert.Single(Log.TakeErrors()));
        StartAgain();
        // The first request of the loop succeeds with write 2. The other two find nothing changed,
        // and the new start does not write either.
        Assert.Equal((2, 5), (writes, User._cashPoint.Value));
    }

    [Fact]
    public void The_first_failed_save_of_a_sitting_is_told_once_and_leaving_says_whether_the_progress_is_kept()
    {
        bool isFull = false;
        PlayerFile.Disk = new HookedDisk(() =>
        {
            if (isFull) throw new IOException("No space left on device");
        });
        string file = Path.Join(Platform.DataFolder, "userData.bytes");

        Assert.True(Core.SaveAndWait());     // the first of a sitting writes, to find out
        Assert.True(File.Exists(file));
        // The disk hook reads this variable at each write, so the test can fill and empty the disk
        // as it goes.
        isFull = true;
        List<bool> told = [];
        // Three saves fail in a row, with 0, 1 and 2 medals; the player is to hear of the first
        // alone.
        for (int save = 0; save < 3; save++)
        {
            Save(medals: save);
            Core.WaitForWrite();
            told.Add(Core.TakeUntoldFailure());
        }
        bool isKeptWhileFull = Core.SaveAndWait();
        isFull = false;
        // This one succeeds and stores the 2 medals of the last failed save.
        bool isKeptOnceMended = Core.SaveAndWait();
        isFull = true;
        Save(medals: 9);
        Core.WaitForWrite();
        // Still false: a success in between does not make the next failure news again within the
        // same sitting.
        bool isToldAgain = Core.TakeUntoldFailure();
        Log.TakeErrors();

        Assert.Equal([true, false, false], told);
        Assert.Equal((false, true, false), (isKeptWhileFull, isKeptOnceMended, isToldAgain));
        Assert.False(Core.SaveAndWait());
        Log.TakeErrors();
        isFull = false;
        StartAgain();
        // The 9 medals never reached the disk, so the last good save counts.
        Assert.Equal(2, User._cashPoint.Value);
    }

    // Tests run as root, who ignores permission bits, so the disk is broken in ways that stop root too.
    [LinuxFact("It writes through /dev/full, which is always full.")]
    public void A_full_disk_is_logged_keeps_the_last_save_and_is_tried_again_by_the_next_save()
    {
        string copy = Path.Join(Platform.DataFolder, "userData_copy.bytes");
        // A save goes through this copy first, so when the copy cannot be written the real file is
        // untouched. Deleting the path afterwards removes the link and not the device.
        SaveThroughBrokenDisk(() => File.CreateSymbolicLink(copy, "/dev/full"), () => File.Delete(copy));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_keeps_the_last_save_and_is_tried_again()
    {
        string folder = Platform.DataFolder, away = folder + "-away";
        SaveThroughBrokenDisk(
            () =>
            {
                // Every path into the folder now runs through a regular file, as on a disk that refuses writes.
                Directory.Move(folder, away);
                File.WriteAllBytes(folder, []);
            },
            () =>
            {
                // The file has to go first, because the folder cannot move back while its name is
                // taken.
                File.Delete(folder);
                Directory.Move(away, folder);
            });
    }

    [Fact]
    public void Options_last_over_a_restart_until_they_are_reset()
    {
        (PrefStandard.Instance.introSkip, PrefStandard.Instance.sensitive) = (1, 0.25f);
        PrefStandard.Instance.SavePref();
        StartAgain();
        Assert.Equal((1, 0.25f), (PrefStandard.Instance.introSkip, Settings.GetFloat("brasswick.sensitive")));

        // The reset has to reach the stored options by itself, as no SavePref follows before the
        // new start.
        PrefStandard.Instance.ResetPref();
        StartAgain();
        Assert.Equal(PrefStandard.Instance.sensitiveDef, PrefStandard.Instance.sensitive);
    }

    /// <summary>
    /// Shared by the tests of a broken disk: a good save of 1, a failed save of 2, then a retry on
    /// the mended disk. breakDisk must make writes fail, and mendDisk must bring back the folder
    /// with its old content.
    /// </summary>
    static void SaveThroughBrokenDisk(Action breakDisk, Action mendDisk)
    {
        Save(medals: 1);
        Core.WaitForWrite();
        breakDisk();

        Save(medals: 2);
        Core.WaitForWrite();
        string[] errors = Log.TakeErrors();
        mendDisk();
        // Read before the retry, which replaces the file, and after mending, as the folder may
        // have been out of reach.
        long kept = StoredMedals();
        // Nothing is marked as changed here, so this writes only because a failed save leaves its
        // change marked.
        GameCoreState.SaveUserData();
        Core.WaitForWrite();

        Assert.Contains(errors, error => error.StartsWith("Could not save userData: ", StringComparison.Ordinal));
        Assert.Equal((1, 2), (kept, StoredMedals()));
    }

    /// <summary>
    /// Reads the file itself and not the live root, so it shows what really reached the disk.
    /// </summary>
    static long StoredMedals() => FileManager.ReadFileBodyFromPath<UserData>(
        Path.Join(Platform.DataFolder, GameCoreState.RecordName + FileManager.fileExtString))!._cashPoint.Value;

    /// <summary>
    /// Returns before the write is done; callers that need the file call WaitForWrite.
    /// </summary>
    static void Save(long medals)
    {
        User._cashPoint.Value = medals;
        Core._isUserDataChanged = true;
        GameCoreState.SaveUserData();
    }

    /// <summary>Every saved value as text, but for the suggested stage, which each load draws anew.</summary>
    static string Dump()
    {
        return Text(User);

        // The order of the cases matters: a string is also a sequence and would otherwise be split
        // into characters.
        static string Text(object? value) => value switch
        {
            null or string or Enum or IConvertible => $"{value}",
            System.Collections.IEnumerable items => $"[{string.Join(',', items.Cast<object>().Select(Text))}]",
            _ => Members(SavedShape.Of(value.GetType()), value),
        };

        // Split gives the values in the order of shape.Members, which is why the index finds the
        // name of each.
        static string Members(SavedShape shape, object record) => string.Join(';', shape.Split(record)
            .Where((_, index) => shape.Members[index].Name != nameof(GameData._selectedStage)).Select(Text));
    }

    /// <summary>
    /// Runs the given action before the real write, so an action that throws leaves the file
    /// untouched and one that blocks holds the write back.
    /// </summary>
    sealed class HookedDisk(Action beforeWrite) : Disk
    {
        public override void Write(string path, byte[] content)
        {
            beforeWrite();
            base.Write(path, content);
        }
    }
}
