using System.Diagnostics;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Damages a real save under its cipher, and has the game load it as a start does and as a cloud copy. Every so
/// often the whole game also starts on an accepted damaged save in a process of its own and is played at random, so that the
/// screens meet whatever the repair let through.
/// </summary>
static class MutationTrial
{
    const int MostChanges = 4;
    // Most damage is refused, and a refused save boots as a new one does: only accepted ones are worth a boot.
    const int BootEvery = 5;
    const float SecondsPlayedOnABoot = 60;

    public static void Run(RunOptions options, int mutations, Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        GameData.Instance.Restart(difficult: 0);
        byte[] record = FileManager.ToByteArray(new FileData(UserData.Instance));
        byte[] cloudCopy = FileManager.ToByteArray(UserData.Instance);

        var dice = new Random(options.Seed);
        (int refused, TimeSpan slowest) = (0, TimeSpan.Zero);
        List<byte[]> toBootOn = [];
        verdict.PrintsWarnings = false;
        for (int i = 0; i < mutations; i++)
        {
            long start = Stopwatch.GetTimestamp();
            byte[] damaged = Mutated(record, dice);
            if (!StartsFrom(damaged)) refused++;
            else if ((i - refused) % BootEvery == 0) toBootOn.Add(damaged);
            PlayService.OnSavedGameLoaded(Mutated(cloudCopy, dice));
            GameCoreState.Instance.WaitForWrite();
            run.Step();
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }

        verdict.Report("mutations", mutations);
        verdict.Report("refused", refused);
        verdict.Report("slowestMs", (int)slowest.TotalMilliseconds);
        BootOn(toBootOn, options, verdict);
    }

    /// <summary>
    /// A boot fails if it crashes, logs an error or gets stuck. A miss is allowed: damage can rename a gun or a card,
    /// and the game is to skip what it cannot find.
    /// </summary>
    static void BootOn(List<byte[]> damagedSaves, RunOptions options, Verdict verdict)
    {
        ToolProcess[] boots = ToolProcess.SideBySide(damagedSaves, save => Boot(save, options));
        ToolProcess[] failed = [.. boots.Where(boot => !boot.Figures.ContainsKey("stuck")
            || boot.Number("stuck") > 0 || boot.Number("errors") > 0)];
        foreach (ToolProcess boot in failed.Take(3))
            Console.WriteLine($"a boot on a damaged save failed:\n{string.Join('\n', boot.Lines.Distinct().Take(25))}");

        verdict.Report("boots", boots.Length);
        verdict.Report("bootMisses", boots.Sum(boot => boot.Number("misses")));
        verdict.Report("bootsFailed", failed.Length);
        if (failed.Length > 0) verdict.Fail("the game did not start cleanly on a damaged save");
    }

    static ToolProcess Boot(byte[] damagedSave, RunOptions options)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string file = Path.Combine(folder.FullName, GameCoreState.RecordName + FileManager.fileExtString);
            File.WriteAllBytes(file, FileManager.Encipher(damagedSave));
            return ToolProcess.Run(MonkeyCommand.SittingArguments(
                options with { DataFolder = folder.FullName }, SecondsPlayedOnABoot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>False when the save was put aside as unreadable.</summary>
    static bool StartsFrom(byte[] record)
    {
        string file = Path.Combine(Platform.DataFolder, GameCoreState.RecordName + FileManager.fileExtString);
        File.WriteAllBytes(file, FileManager.Encipher(record));
        try
        {
            GameCoreState.Instance.Init();
        }
        catch (Exception crash)
        {
            Log.Exception(crash);
        }

        string[] keptAside = Directory.GetFiles(Platform.DataFolder, $"*{PlayerFile.Mark}*");
        Array.ForEach(keptAside, File.Delete);
        return keptAside.Length == 0;
    }

    static byte[] Mutated(byte[] original, Random dice)
    {
        List<byte> bytes = [.. original];
        for (int changes = dice.Next(MostChanges) + 1; changes > 0; changes--)
        {
            int place = dice.Next(bytes.Count);
            switch (dice.Next(10))
            {
                case 0: bytes.RemoveRange(place, Math.Min(dice.Next(1, 9), bytes.Count - place)); break;
                case 1: bytes.Insert(place, (byte)dice.Next(256)); break;
                case < 5: bytes[place] = dice.GetItems<byte>([0, 0x7F, 0x80, 0xFF], 1)[0]; break;
                default: bytes[place] ^= (byte)(1 << dice.Next(8)); break;
            }
        }
        return [.. bytes];
    }
}
