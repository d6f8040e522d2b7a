using System.Diagnostics;
using ZirkPackage;

namespace Tools;

/// <summary>
/// Starts the game on a save whose ciphertext or length is damaged, or on something else in its place. The title must
/// name the file that was set aside, that file must be what stood there, and a second start must find nothing more
/// to set aside. A link to a good save is followed. A good copy that a stopped save left beside a damaged or missing
/// save is taken, and told of, and is the save from then on.
/// </summary>
static class DamagedSaveTrial
{
    const int BlockSize = 8;
    const long SparseLength = 3L << 30;
    const long LongestCompared = 1 << 20;

    /// <summary>The title names the kept file, the game starts afresh, and the next start tells nothing.</summary>
    const string SetAsideJourney = """
        wait 1
        see menuStartPage/notice "{0}"
        expect UserData.Instance._cashPoint.Value == 0
        restart
        wait 1
        see no menuStartPage/notice
        """;

    /// <summary>The title names the file, the game goes on from the copy, and the next start tells nothing.</summary>
    static readonly string CopyTakenJourney = $$"""
        wait 1
        see menuStartPage/notice "{0}"
        expect UserData.Instance._cashPoint.Value == {{DiskTrials.KeptMedals}}
        restart
        wait 1
        see no menuStartPage/notice
        expect UserData.Instance._cashPoint.Value == {{DiskTrials.KeptMedals}}
        """;

    static readonly string FollowedJourney = $"""
        wait 1
        see no menuStartPage/notice
        expect UserData.Instance._cashPoint.Value == {DiskTrials.KeptMedals}
        """;

    static readonly (string Name, Action<string, byte[]> Make)[] Damages =
    [
        ("a bit flipped in the middle", (file, save) => Write(file, save, bytes => bytes[bytes.Length / 2] ^= 0x10)),
        ("the padding garbled", (file, save) => Write(file, save, bytes => bytes[^1] ^= 0xFF)),
        ("cut at a block's end", (file, save) => File.WriteAllBytes(file, save[..^(BlockSize * 3)])),
        ("cut inside a block", (file, save) => File.WriteAllBytes(file, save[..^5])),
        ("grown by a block", (file, save) => File.WriteAllBytes(file, [.. save, .. new byte[BlockSize]])),
        ("grown by a byte", (file, save) => File.WriteAllBytes(file, [.. save, 0x41])),
        ("emptied", (file, _) => File.WriteAllBytes(file, [])),
        ("3 GB and sparse", (file, _) => Sparse(file)),
        ("a folder", (file, _) => Directory.CreateDirectory(file)),
        ("a link to nothing", (file, _) => File.CreateSymbolicLink(file, file + ".gone")),
        ("a link to a folder", (file, _) => LinkToFolder(file)),
        ("a pipe", (file, _) => MakePipe(file)),
    ];

    /// <summary>What beside a good copy: nothing, or damage that the copy is to make good.</summary>
    static readonly (string Name, Action<string, byte[]> Make)[] BesideACopy =
    [
        ("missing", (_, _) => { }),
        ("emptied", (file, _) => File.WriteAllBytes(file, [])),
        ("a pipe", (file, _) => MakePipe(file)),
    ];

    enum Outcome { SetAside, Followed, CopyTaken }

    public static void Run(byte[] save, RunOptions options, Verdict verdict)
    {
        List<(string Name, Action<string, byte[]> Make, Outcome Outcome)> cases =
        [
            .. Damages.Select(damage => (damage.Name, damage.Make, Outcome.SetAside)),
            ("a link to a good save", Link, Outcome.Followed),
            .. BesideACopy.Select(damage => ($"{damage.Name}, beside a good copy", damage.Make, Outcome.CopyTaken)),
        ];
        string?[] outcomes =
            ToolProcess.SideBySide(cases, each => Try(each.Name, each.Make, each.Outcome, save, options));
        string[] failures = [.. outcomes.OfType<string>()];

        foreach (string failure in failures) Console.WriteLine(failure);
        verdict.Report("damagedSaves", cases.Count);
        verdict.Report("copiesTaken", cases.Count(each => each.Outcome == Outcome.CopyTaken));
        verdict.Report("damagedSavesFailed", failures.Length);
        if (failures.Length > 0) verdict.Fail("a damaged save or its copy was lost, not told of, or stopped a start");
    }

    static string? Try(string name, Action<string, byte[]> make, Outcome outcome, byte[] save, RunOptions options)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string file = DiskTrials.SaveIn(folder.FullName), kept = PlayerFile.Numbered(file, 1);
            string copy = DiskTrials.SaveIn(folder.FullName, "_copy");
            if (outcome == Outcome.CopyTaken) File.WriteAllBytes(copy, save);
            make(file, save);
            bool isMissing = FileKinds.Of(file) == FileKind.Missing;
            string before = Fingerprint(file);
            string script = Path.Join(folder.FullName, "start.journey");
            string journey = outcome switch
            {
                Outcome.Followed => FollowedJourney,
                Outcome.CopyTaken => string.Format(CopyTakenJourney, Path.GetFileName(isMissing ? file : kept)),
                _ => string.Format(SetAsideJourney, Path.GetFileName(kept)),
            };
            File.WriteAllText(script, journey);

            var start = ToolProcess.Run(
                ["drive", script, .. (options with { DataFolder = folder.FullName }).ToArguments()]);
            string[] also = [.. Directory.GetFileSystemEntries(folder.FullName, $"*{PlayerFile.Mark}*")];
            int setAside = outcome == Outcome.Followed || isMissing ? 0 : 1;
            string? fault = !start.Passed
                ? string.Join('\n', start.Lines.Distinct().Take(12))
                : also.Length != setAside ? $"{also.Length} files were set aside"
                : setAside == 1 && Fingerprint(kept) != before ? "the file set aside is not what stood there"
                : outcome == Outcome.CopyTaken && File.Exists(copy) ? "the copy was left where the next save writes"
                : outcome == Outcome.CopyTaken && FileKinds.Of(file) != FileKind.Regular ? "the copy is not the save"
                : null;
            return fault is null ? null : $"{name}: {fault}";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Write(string file, byte[] save, Action<byte[]> damage)
    {
        byte[] bytes = [.. save];
        damage(bytes);
        File.WriteAllBytes(file, bytes);
    }

    static void Link(string file, byte[] save)
    {
        File.WriteAllBytes(file + ".real", save);
        File.CreateSymbolicLink(file, file + ".real");
    }

    static void LinkToFolder(string file) =>
        File.CreateSymbolicLink(file, Directory.CreateDirectory(file + "s").FullName);

    static void Sparse(string file)
    {
        using var stream = new FileStream(file, FileMode.CreateNew);
        stream.SetLength(SparseLength);
    }

    public static void MakePipe(string file)
    {
        using Process made = Process.Start("mkfifo", [file]);
        made.WaitForExit();
        if (made.ExitCode != 0) throw new ToolException($"mkfifo {file} failed");
    }

    /// <summary>What stands at a path, told without opening a pipe or reading gigabytes.</summary>
    static string Fingerprint(string path)
    {
        var entry = new FileInfo(path);
        return FileKinds.Of(path) switch
        {
            FileKind.Regular when entry.Length > LongestCompared => $"{entry.Length} bytes",
            FileKind.Regular => Convert.ToHexString(File.ReadAllBytes(path)),
            FileKind kind => $"{kind} {entry.LinkTarget}",
        };
    }
}
