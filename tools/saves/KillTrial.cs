using System.Diagnostics;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// A victim counts its saves in its medals, and prints the count that it starts with and each that it has written.
/// Killed at any moment, the next must start with the last count printed, or the one after it.
/// </summary>
static class KillTrial
{
    public const string VictimOption = "--victim";

    const int MostMicrosecondsToLive = 30_000;

    public static void Run(string command, RunOptions options, int kills, Verdict verdict)
    {
        int[] shares = [.. Enumerable.Range(0, kills).CountBy(kill => kill % Environment.ProcessorCount)
            .Select(share => share.Value)];
        int lost = ToolProcess.SideBySide(shares, share => SavesLost(command, options, share)).Sum();

        verdict.Report("kills", kills);
        verdict.Report("savesLost", lost);
        if (lost > 0) verdict.Fail("a finished save was lost");
    }

    public static void SaveUntilKilled(RunOptions options)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        GameData.Instance.Restart(difficult: 0);
        while (true)
        {
            Console.WriteLine(UserData.Instance._cashPoint.Value);
            UserData.Instance._cashPoint.Value++;
            GameCoreState.Instance.mSaveUserData(ignoreDataChangeFlag: true);
            GameCoreState.Instance.WaitForWrite();
        }
    }

    static int SavesLost(string command, RunOptions options, int kills)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        string[] arguments = [command, VictimOption, .. (options with { DataFolder = folder.FullName }).ToArguments()];
        (int lost, long written) = (0, 0);

        // One more than the kills, to see what the last one left.
        for (int life = 0; life <= kills; life++)
        {
            (long found, long last) = LiveAndDie(arguments);
            if (found - written is not (0 or 1)) lost++;
            written = last;
        }
        folder.Delete(recursive: true);
        return lost;
    }

    static (long Found, long Written) LiveAndDie(string[] arguments)
    {
        using Process victim = ToolProcess.Start(arguments);
        List<string?> counts = [victim.StandardOutput.ReadLine(), victim.StandardOutput.ReadLine()];
        Thread.Sleep(TimeSpan.FromMicroseconds(Random.Shared.Next(MostMicrosecondsToLive)));
        victim.Kill();
        victim.WaitForExit();

        counts.AddRange(victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return long.TryParse(counts[0], out long found) && long.TryParse(counts[^1], out long written)
            ? (found, written)
            : throw new ToolException($"The game did not start cleanly after a kill: {counts[0]}");
    }
}
