using System.Diagnostics;
using System.Text;
using System.Text.Json;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Starts the game, side by side, on damaged settings and on damaged records, with the other file whole, and plays
/// what reads them: the options, the language list, the leaderboard and the achievements; then starts it again, and
/// plays at random on what it could read. A file that cannot be read must be kept aside byte for byte under a numbered
/// name that a warning gives, records kept aside must be named on the title, a file that can be read must stay where
/// it is, the other file must keep what it held, and no start may log an error. A pipe in place of any side file, the
/// log and the lock as well, must not stop a start.
/// </summary>
static class SideFileTrial
{
    const string Script = "sideFiles";
    const string WholeSettings = "brasswick.volumeBGM=0.25\nbrasswick.duckMode=2\n";
    const string KeptSetting = "brasswick.volumeBGM=0.25";
    const long KeptScore = 777;
    const int Megabytes = 5_000_000;
    const int OneLongerThanAnySetting = 257;
    const float SecondsPlayed = 60;
    const string Lock = "lock", LogFile = "log.txt";

    // Far longer than a start takes on a busy machine; a start that opened a pipe would wait for ever.
    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(5);

    static string WholeRecords => RecordsWith(KeptScore);

    static readonly Damage[] Damages =
    [
        Settings("a value of megabytes", $"brasswick.volumeBGM=0.5\nbrasswick.language={new string('a', Megabytes)}\n"),
        Settings("a value longer than any setting", $"brasswick.language={new string('a', OneLongerThanAnySetting)}\n"),
        Settings("a key of megabytes", $"{new string('k', Megabytes)}=1\n"),
        Settings("a line cut short", "brasswick.volumeBGM=0.5\nbrasswick.langu"),
        Settings("a line of two values", "brasswick.volumeBGM=0.5=0.7\n"),
        Settings("bytes that are not text", [0x00, 0xFF, 0xFE, 0x0A, 0x3D, 0x3D, 0x80]),
        Settings("an empty file", "", isUnreadable: false),
        Settings("numbers that no option takes", """
            brasswick.volumeBGM=NaN
            brasswick.volumeEffect=-3
            brasswick.volumeMaster=1e39
            brasswick.sensitive=-Infinity
            brasswick.duckMode=-7
            brasswick.duckAndReload=99
            brasswick.autoTriggerMode=2147483647
            brasswick.introSkip=2147483648
            Login=-1
            """, isUnreadable: false),
        Settings("a language that there is not", "brasswick.language=klingon\nLanguage=klingon\n", isUnreadable: false),
        Settings("an escape cut short", "brasswick.language=%E6%97%A5%E\n", isUnreadable: false),
        Records("a file cut short", WholeRecords[..(WholeRecords.Length / 2)]),
        Records("a member missing", """{"BestScores":{}}"""),
        Records("a member that is null", """{"BestScores":null,"Unlocked":{}}"""),
        Records("a list in place of the records", "[]"),
        Records("bytes that are not text", [0x00, 0xFF, 0xFE, 0x0A, 0x7B, 0x80]),
        Records("an empty file", ""),
        Records("a score too large for its number", """{"BestScores":{"x":1e400},"Unlocked":{}}"""),
        Records("a date that is no date", """{"BestScores":{},"Unlocked":{"x":"2030-13-45T00:00:00"}}"""),
        Records("nothing but null", "null", isUnreadable: false),
        Records("a negative best score", RecordsWith(-5), isUnreadable: false),
        Records("an achievement that there is not", """{"BestScores":{},"Unlocked":{"x":"2030-01-01T00:00:00"}}""",
            isUnreadable: false),
        Records("a byte-order mark, as an editor on Windows writes", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(
            WholeRecords)], isUnreadable: false),
        Pipe(Engine.Settings.FileName, isKept: true),
        Pipe(LocalGameService.RecordsFile, isKept: true),
        Pipe(Lock, isKept: false),
        Pipe(LogFile, isKept: false),
    ];

    public static void Run(RunOptions options, Verdict verdict)
    {
        string script = Path.Combine(Library.GameFolder, "..", "tools", "saves", Script + JourneysCommand.Extension);
        var results = ToolProcess.SideBySide(Damages, damage => Try(damage, script, options));
        var failed = results.Where(result => result.Fault is not null).ToArray();
        foreach (var (damage, fault, _, _, _) in failed.Take(5)) Console.WriteLine($"{damage}: {fault}");

        verdict.Report("settingsCases", Damages.Count(damage => damage.File == Engine.Settings.FileName));
        verdict.Report("recordsCases", Damages.Count(damage => damage.File == LocalGameService.RecordsFile));
        verdict.Report("pipeCases", Damages.Count(damage => damage.IsPipe));
        verdict.Report("sideFilesKeptAside", results.Count(result => result.IsKept));
        verdict.Report("sideFilesFailed", failed.Length);
        verdict.Report("sideFileMisses", results.Sum(result => result.Misses));
        verdict.Report("sideFileSlowestS", Math.Round(results.Max(result => result.Took.TotalSeconds), 1));
        if (failed.Length > 0) verdict.Fail("damaged settings or records were lost, hidden or stopped the game");
    }

    static Result Try(Damage damage, string script, RunOptions options)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string damaged = Path.Combine(folder.FullName, damage.File);
            bool isSettings = damage.File == Engine.Settings.FileName;
            File.WriteAllText(Path.Combine(folder.FullName, Engine.Settings.FileName), WholeSettings);
            File.WriteAllText(Path.Combine(folder.FullName, LocalGameService.RecordsFile), WholeRecords);
            if (damage.IsPipe)
            {
                File.Delete(damaged);
                DamagedSaveTrial.MakePipe(damaged);
            }
            else File.WriteAllBytes(damaged, damage.Content);

            long start = Stopwatch.GetTimestamp();
            if (damage.File == LogFile)
                return new Result(damage, StartBesideLog(folder.FullName), false, 0, Stopwatch.GetElapsedTime(start));
            string journey = Path.Combine(folder.FullName, Script + JourneysCommand.Extension);
            File.WriteAllText(journey, Title(damage, damaged) + File.ReadAllText(script));
            ToolProcess drive = ToolProcess.RunWithin(LongestStart, ["drive", journey, .. (options with
                { DataFolder = folder.FullName }).ToArguments()]);
            string? fault = Judge(damage, drive, damaged, folder.FullName, isSettings);
            bool isKept = File.Exists(PlayerFile.Numbered(damaged, 1));
            if (fault is null && !damage.IsUnreadable && !damage.IsPipe)
                fault = Play(damage, damaged, options with { DataFolder = folder.FullName });
            return new Result(damage, fault, isKept, (int)drive.Number("misses"), Stopwatch.GetElapsedTime(start));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What the title is to say: where records that could not be read are kept, and else nothing.</summary>
    static string Title(Damage damage, string damaged) =>
        damage.File == LocalGameService.RecordsFile && damage.IsUnreadable
            ? $"wait 1\nsee menuStartPage/notice \"{Path.GetFileName(PlayerFile.Numbered(damaged, 1))}\"\n"
            : "wait 1\nsee no menuStartPage/notice\n";

    /// <summary>The log is the window's host's, so the host itself is started, where it finds no display.</summary>
    static string? StartBesideLog(string folder)
    {
        var start = new ProcessStartInfo("dotnet",
            [typeof(Desktop.GameWindow).Assembly.Location, "--data-dir", folder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11,offscreen", ["WAYLAND_DISPLAY"] = "" },
        };
        using Process host = Process.Start(start)!;
        Task<string> said = host.StandardError.ReadToEndAsync();
        if (!host.WaitForExit(LongestStart))
        {
            host.Kill(entireProcessTree: true);
            return "the start waited on the pipe";
        }
        return said.Result.Contains("no display", StringComparison.Ordinal) ? null : $"the start said: {said.Result}";
    }

    /// <summary>What the game could read goes into play, so it is played at random on the file as damaged.</summary>
    static string? Play(Damage damage, string damaged, RunOptions options)
    {
        File.WriteAllBytes(damaged, damage.Content);
        ToolProcess sitting = ToolProcess.Run(MonkeyCommand.SittingArguments(options, SecondsPlayed));
        bool isClean = sitting.Figures.ContainsKey("stuck") && sitting.Number("stuck") == 0
            && sitting.Number("errors") == 0;
        return isClean ? null : string.Join("\n  ", sitting.Lines.Distinct().Take(12));
    }

    /// <summary>
    /// A miss is allowed: a damaged language is a name that the game does not know, and it is to show what it cannot
    /// find as it stands.
    /// </summary>
    static string? Judge(Damage damage, ToolProcess drive, string damaged, string folder, bool isSettings)
    {
        bool hasFailed = !drive.Figures.ContainsKey("steps") || drive.Number("errors") > 0
            || drive.Lines.Any(line => line.StartsWith("failed:", StringComparison.Ordinal));
        if (hasFailed) return string.Join("\n  ", drive.Lines.Distinct().Take(12));
        string kept = PlayerFile.Numbered(damaged, 1);
        if (damage.IsPipe) return PipeFault(damage, damaged, kept);
        if (damage.IsUnreadable && !(File.Exists(kept) && File.ReadAllBytes(kept).SequenceEqual(damage.Content)))
            return "it was not kept aside as it was";
        if (damage.IsUnreadable && !drive.Lines.Any(line => line.Contains($"kept as {kept}", StringComparison.Ordinal)))
            return "no warning said where it was kept";
        if (File.Exists(PlayerFile.Numbered(damaged, damage.IsUnreadable ? 2 : 1)))
            return "a file that the game could read was kept aside";
        if (isSettings) return RecordsHold(folder) ? null : "the records lost the best score";
        return File.ReadAllText(Path.Combine(folder, Engine.Settings.FileName)).Contains(KeptSetting)
            ? null
            : "the settings lost the music's volume";
    }

    /// <summary>A pipe is never opened: a side file's is kept aside as it stands, the lock's is left alone.</summary>
    static string? PipeFault(Damage damage, string damaged, string kept) =>
        damage.IsUnreadable && FileKinds.Of(kept) != FileKind.Special ? "the pipe was not kept aside"
        : !damage.IsUnreadable && FileKinds.Of(damaged) != FileKind.Special ? "the pipe was not left where it was"
        : null;

    static bool RecordsHold(string folder) =>
        File.ReadAllText(Path.Combine(folder, LocalGameService.RecordsFile)).Contains($":{KeptScore}");

    static string RecordsWith(long bestScore) => JsonSerializer.Serialize(new
    {
        BestScores = new Dictionary<string, long> { [ServiceIds.TotalScoreBoard] = bestScore },
        Unlocked = new Dictionary<string, DateTime>(),
    });

    static Damage Settings(string name, string content, bool isUnreadable = true) =>
        new(Engine.Settings.FileName, name, Encoding.UTF8.GetBytes(content), isUnreadable);

    static Damage Settings(string name, byte[] content) => new(Engine.Settings.FileName, name, content, true);

    static Damage Records(string name, string content, bool isUnreadable = true) =>
        new(LocalGameService.RecordsFile, name, Encoding.UTF8.GetBytes(content), isUnreadable);

    static Damage Records(string name, byte[] content, bool isUnreadable = true) =>
        new(LocalGameService.RecordsFile, name, content, isUnreadable);

    static Damage Pipe(string file, bool isKept) => new(file, "a pipe", [], isKept, IsPipe: true);

    sealed record Damage(string File, string Name, byte[] Content, bool IsUnreadable, bool IsPipe = false)
    {
        public override string ToString() => $"{File} with {Name}";
    }

    sealed record Result(Damage Damage, string? Fault, bool IsKept, int Misses, TimeSpan Took);
}
