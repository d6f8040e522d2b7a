using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tools;

/// <summary>
/// Starts the game on a good save that it has no right to read, for real: as another user when this one is root, who
/// may read anything. The title must say that the save was left as it is, the game must not save over it, and once
/// the save may be read again the next start must find it.
/// </summary>
static class ForbiddenSaveTrial
{
    internal const string Nobody = "65534";
    const string SetPrivileges = "/usr/bin/setpriv";

    const string ForbiddenJourney = """
        wait 1
        see menuStartPage/notice "{0}"
        expect UserData.Instance._cashPoint.Value == 0
        given UserData.Instance._cashPoint.Value 1
        given GameCoreState.Instance._isUserDataChanged true
        """;

    static readonly string MendedJourney = $"""
        wait 1
        see no menuStartPage/notice
        expect UserData.Instance._cashPoint.Value == {DiskTrials.KeptMedals}
        """;

    public static void Run(byte[] save, RunOptions options, Verdict verdict)
    {
        if (!OperatingSystem.IsLinux() || (Environment.UserName == "root" && !File.Exists(SetPrivileges)))
        {
            Console.WriteLine("A save without the right to read it is tried only on Linux, and as root with setpriv.");
            return;
        }
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string? fault = Try(folder.FullName, save, options);
            verdict.Report("forbiddenSaveFailed", fault is null ? 0 : 1);
            if (fault is null) return;
            Console.WriteLine(fault);
            verdict.Fail("a save that could not be read was written over, not told of, or stopped a start");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [SupportedOSPlatform("linux")]
    static string? Try(string folder, byte[] save, RunOptions options)
    {
        string file = DiskTrials.SaveIn(folder);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        File.WriteAllBytes(file, save);
        File.SetUnixFileMode(file, UnixFileMode.None);

        string journey = Path.Join(folder, "start.journey");
        File.WriteAllText(journey, string.Format(ForbiddenJourney, Path.GetFileName(file)));
        if (Drive(journey, folder, options) is { } forbidden) return $"without the right to read: {forbidden}";
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        if (!File.ReadAllBytes(file).SequenceEqual(save)) return "the save was written over";
        if (Directory.GetFileSystemEntries(folder, $"*{PlayerFile.Mark}*").Length > 0) return "a good save was set aside";

        File.SetUnixFileMode(file, (UnixFileMode)0b110_110_110);
        File.WriteAllText(journey, MendedJourney);
        return Drive(journey, folder, options) is { } mended ? $"once it could be read: {mended}" : null;
    }

    /// <summary>The lines of a drive that failed, or null. Without a home, it runs without HOME.</summary>
    internal static string? Drive(string journey, string folder, RunOptions options, bool hasHome = true)
    {
        string[] drive =
        [
            Environment.ProcessPath!, typeof(ToolProcess).Assembly.Location, "drive", journey,
            .. (options with { DataFolder = folder }).ToArguments(),
        ];
        string[] asNobody = Environment.UserName == "root"
            ? [SetPrivileges, $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"]
            : [];
        string[] command = [.. asNobody, .. drive];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true };
        if (hasHome) start.Environment["HOME"] = folder;
        else start.Environment.Remove("HOME");
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : string.Join('\n', output.Split('\n').Distinct().Take(12));
    }
}
