using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Breaks the data folder as real machines do, around a save that is worth keeping: the save's bytes and length, what
/// stands in its place, a disk that refuses or fails, and the cloud slot's file; and plants faults in the game's own
/// reader and repair, which must not pass for damage.
/// </summary>
static class DiskTrials
{
    public const string Option = "--disks";

    /// <summary>The medals of the save that the trials keep, so that a start shows whether it found it.</summary>
    public const int KeptMedals = 4321;

    /// <summary>In a process of its own, since a game starts only once in each.</summary>
    public static void Run(string command, RunOptions options, Verdict verdict)
    {
        var trials = ToolProcess.Run([command, Option, .. options.ToArguments()]);
        if (!trials.Passed) Console.WriteLine(string.Join('\n', trials.Lines.Distinct().Take(40)));
        verdict.Include(trials);
        foreach ((string key, var figure) in trials.Figures.Where(figure => figure.Key is not ("errors" or "misses")))
            verdict.Report(key, figure!);
    }

    public static void RunHere(RunOptions options, Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        UserData.Instance._cashPoint.Value = KeptMedals;
        byte[] save = FileManager.Encipher(FileManager.ToByteArray(new FileData(UserData.Instance)));

        DamagedSaveTrial.Run(save, options, verdict);
        ForbiddenSaveTrial.Run(save, options, verdict);
        FailingDiskTrial.Run(save, verdict);
        ReaderFaultTrial.Run(verdict);
        if (OperatingSystem.IsLinux()) UnsavedSittingTrial.Run(save, options, verdict);
        else Console.WriteLine("Sittings whose saves fail are tried only on Linux.");
        LaterBuildTrial.Run(save, options, verdict);
        CloudSlotTrial.Run(run, new Random(options.Seed), verdict);
    }

    public static string SaveIn(string folder, string suffix = "") =>
        Path.Join(folder, GameCoreState.RecordName + suffix + FileManager.fileExtString);
}
