using System.Diagnostics;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Damages a real save under its cipher, and has the game load it as a start does and as a cloud copy.
/// </summary>
static class MutationTrial
{
    const int MostChanges = 4;

    public static void Run(RunOptions options, int mutations, Verdict verdict)
    {
        using var run = new GameRun(options);
        run.Start(GameRun.EmptyScene);
        GameData.Instance.Restart(difficult: 0);
        byte[] record = FileManager.ToByteArray(new FileData(UserData.Instance));
        byte[] cloudCopy = FileManager.ToByteArray(UserData.Instance);

        var dice = new Random(options.Seed);
        (int refused, TimeSpan slowest) = (0, TimeSpan.Zero);
        verdict.PrintsWarnings = false;
        for (int i = 0; i < mutations; i++)
        {
            long start = Stopwatch.GetTimestamp();
            if (!StartsFrom(Mutated(record, dice))) refused++;
            PlayService.OnSavedGameLoaded(Mutated(cloudCopy, dice));
            GameCoreState.Instance.WaitForWrite();
            run.Step();
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        }

        verdict.Report("mutations", mutations);
        verdict.Report("refused", refused);
        verdict.Report("slowestMs", (int)slowest.TotalMilliseconds);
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

        string[] keptAside = Directory.GetFiles(Platform.DataFolder, "*unreadable*");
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
