using System.Diagnostics;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Times what a save costs the frame that asks for it, on a root grown as large as a long career makes it: every
/// gun kept and upgraded, a run deep in the map, every card at every level, and counts for every machine and gun.
/// </summary>
static class SaveCostTrial
{
    public const string TimerOption = "--timer";

    const int Saves = 200;
    const int LateStage = 400;

    /// <summary>In a process of its own, since a game starts only once in each.</summary>
    public static void Run(string command, RunOptions options, Verdict verdict)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        var timer = ToolProcess.Run(
            [command, TimerOption, .. (options with { DataFolder = folder.FullName }).ToArguments()]);
        folder.Delete(recursive: true);
        verdict.Include(timer);
        foreach (string figure in (string[])["saveBytes", "saveMs", "saveP90Ms", "saveP99Ms", "saveWorstMs"])
            verdict.Report(figure, timer.Number(figure));
    }

    public static void TimeSaves(RunOptions options, Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        GrowLate();
        var core = GameCoreState.Instance;
        List<double> costs = [];
        for (int i = 0; i < Saves; i++)
        {
            UserData.Instance._cashPoint.Value++;
            long start = Stopwatch.GetTimestamp();
            core.mSaveUserData(ignoreDataChangeFlag: true);
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            core.WaitForWrite();
            run.Step();
        }

        costs.Sort();
        long bytes = new FileInfo(Path.Join(Platform.DataFolder, GameCoreState.RecordName + FileManager.fileExtString))
            .Length;
        verdict.Report("saveBytes", bytes);
        verdict.Report("saveMs", Math.Round(costs[costs.Count / 2], 3));
        verdict.Report("saveP90Ms", Math.Round(costs[costs.Count * 90 / 100], 3));
        verdict.Report("saveP99Ms", Math.Round(costs[costs.Count * 99 / 100], 3));
        // The first save compiles the copying, and a save that sets off a collection waits for it.
        verdict.Report("saveWorstMs", Math.Round(costs[^1], 3));
    }

    static void GrowLate()
    {
        GameData.Instance.Restart(difficult: 4);
        CampaignAutoplayCommand.GrantBaseUpgrades();
        foreach (Gun gun in Gun.list.Where(gun => gun.id != Gun.StarterId))
        {
            Data.gun.PersistBuy(gun.id);
            Data.gun.RegistGun(gun.id, isEasyProperty: false, stateActive: true);
            foreach (var upgrade in gun._stat._upgradeProp)
                Data.gun.SetPropLevel(gun.id, upgrade._type, upgrade._maxLevel);
        }
        var run = GameData.Instance;
        foreach (var area in run._areaMap._areas.Take(4))
        {
            for (int point = 0; point < area._points.Length; point++) run._clearedPos.Add(new(area._index, point));
        }

        var endless = InfinityGameData.Instance;
        endless._newChallangeStageNum.Value = endless._currentStageNum.Value = LateStage;
        foreach (var row in PrefInfinity.Instance._upgrade)
        {
            for (int level = 0; level <= row._maxLevel; level++)
                endless._upgradeInventory.Add(new InfinityUpgrade(row, level) { _quantity = 4 });
        }
        foreach (Gun gun in Gun.list.Where(gun => !endless._gunData.Exists(held => held._gunId == gun.id)))
            endless._gunData.Add(new InfinityGunData(gun.id, InfinityGunData.FromCalendar));

        foreach (Stat stat in (Stat[])[UserData.Instance._totalStat, run._fullStat, run._areaState])
        {
            foreach (EnemyTrackNode squad in EnemyTrackNode.list) stat.AddDestroyCount(squad._enemyId);
            foreach (Gun gun in Gun.list) stat._gunUseCount[gun.id] = 1000;
        }
        for (int flag = 0; flag < 100; flag++) Flag.Instance.SetFlag($"tip{flag}", 1);
    }
}
