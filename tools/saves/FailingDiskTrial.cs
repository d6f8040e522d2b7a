using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Starts and saves on a disk that refuses: a save that cannot be opened or set aside, a sync that fails, a disk that
/// is full. The save on the disk must survive all of them, the failure must be told, and once the disk mends the
/// next start must find the save and the next save must get through.
/// </summary>
static class FailingDiskTrial
{
    const int InputOutputError = 5;
    // Room for the save and the settings, which a filler then takes.
    const int SmallDiskBytes = 256 << 10;

    enum Failure { NoRightToRead, ReadError, NoRightToRename, FailedSync, FullDisk }

    public static void Run(byte[] save, Verdict verdict)
    {
        List<string> faults = [];
        foreach (Failure failure in Enum.GetValues<Failure>())
        {
            DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
            try
            {
                if (Try(failure, folder.FullName, save) is { } fault) faults.Add($"{failure}: {fault}");
            }
            finally
            {
                PlayerFile.Disk = new Disk();
                Unmount(folder.FullName);
                folder.Delete(recursive: true);
            }
        }
        foreach (string fault in faults) Console.WriteLine(fault);
        verdict.Report("failingDisks", Enum.GetValues<Failure>().Length);
        verdict.Report("failingDisksFailed", faults.Count);
        if (faults.Count > 0) verdict.Fail("a failing disk lost a save, was not told of, or stopped a start");
    }

    static string? Try(Failure failure, string folder, byte[] save)
    {
        bool isRead = failure is Failure.NoRightToRead or Failure.ReadError or Failure.NoRightToRename;
        (string file, string copy) = (DiskTrials.SaveIn(folder), DiskTrials.SaveIn(folder, "_copy"));
        bool isMounted = failure == Failure.FullDisk && Mount(folder);
        (Platform.DataFolder, FileManager.interalPathCache) = (folder, "");
        File.WriteAllBytes(file, failure == Failure.NoRightToRename ? save[..^5] : save);
        byte[] stored = File.ReadAllBytes(file);
        string filler = Path.Join(folder, "filler");
        Break(failure, copy, filler, isMounted);

        if (Start() is { } refused) return $"the first start {refused}";
        int expected = isRead ? 0 : DiskTrials.KeptMedals;
        long medals = UserData.Instance._cashPoint.Value;
        if (medals != expected) return $"the start found {medals} medals";
        var leftUnread = new StoredFileNotice(GameCoreState.RecordName, file, IsSetAside: false);
        if (isRead && FileManager.notices.LastOrDefault() != leftUnread)
            return "the title is not told of the save that was left as it is";

        UserData.Instance._cashPoint.Value = DiskTrials.KeptMedals + 1;
        string[] told = Save();
        if (!File.ReadAllBytes(file).SequenceEqual(stored)) return "the save was written over";
        if (told.Length == 0) return "the failed save was not told of";

        PlayerFile.Disk = new Disk();
        File.Delete(filler);
        File.Delete(copy);
        if (isRead)
        {
            if (Start() is { } second) return $"the start after the mend {second}";
            int found = failure == Failure.NoRightToRename ? 0 : DiskTrials.KeptMedals;
            if (UserData.Instance._cashPoint.Value != found) return "the start after the mend did not find the save";
            return failure == Failure.NoRightToRename && !File.Exists(PlayerFile.Numbered(file, 1))
                ? "the damaged save was not set aside once it could be"
                : null;
        }
        if (Save().Length > 0) return "the save after the mend failed";
        if (Start() is { } last) return $"the start after the mend {last}";
        bool isFound = UserData.Instance._cashPoint.Value == DiskTrials.KeptMedals + 1;
        return isFound ? null : "the save after the mend was lost";
    }

    static void Break(Failure failure, string copy, string filler, bool isMounted)
    {
        switch (failure)
        {
            case Failure.FullDisk when isMounted: Fill(filler); break;
            // Without the right to mount a small disk, the copy is written into one that is always full.
            case Failure.FullDisk: File.CreateSymbolicLink(copy, "/dev/full"); break;
            default: PlayerFile.Disk = new RefusingDisk(failure); break;
        }
    }

    /// <summary>What the start logged as errors, or null when it logged none.</summary>
    static string? Start()
    {
        GameCoreState.Instance.Init();
        string[] errors = Log.TakeErrors();
        return errors.Length == 0 ? null : $"logged {errors[0]}";
    }

    /// <summary>The warnings and errors that the save logged. Errors are the disk's to report, and are taken.</summary>
    static string[] Save()
    {
        List<string> told = [];
        void Note(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning) told.Add(line);
        }
        Log.Written += Note;
        GameCoreState.Instance.mSaveUserData(ignoreDataChangeFlag: true);
        GameCoreState.Instance.WaitForWrite();
        Log.Written -= Note;
        Log.TakeErrors();
        return [.. told];
    }

    static void Fill(string filler)
    {
        using var stream = new FileStream(filler, FileMode.Create);
        var page = new byte[4096];
        try
        {
            while (true) stream.Write(page);
        }
        catch (IOException)
        {
            // Full, as wanted.
        }
    }

    static bool Mount(string folder) => Environment.UserName == "root"
        && Command("mount", "-t", "tmpfs", "-o", $"size={SmallDiskBytes}", "tmpfs", folder);

    internal static void Unmount(string folder)
    {
        if (File.ReadAllText("/proc/mounts").Contains($" {folder} ")) Command("umount", folder);
    }

    internal static bool Command(string name, params string[] arguments)
    {
        using Process command = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardError = true })!;
        command.StandardError.ReadToEnd();
        command.WaitForExit();
        return command.ExitCode == 0;
    }

    /// <summary>Refuses what a disk without rights, or a failing one, refuses.</summary>
    sealed class RefusingDisk(Failure failure) : Disk
    {
        public override byte[] Read(string path) => failure switch
        {
            Failure.NoRightToRead => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            Failure.ReadError => throw new IOException("Input/output error"),
            _ => base.Read(path),
        };

        public override void SetAside(string source, string destination) =>
            throw new UnauthorizedAccessException($"Access to the path '{source}' is denied.");

        protected override int Sync(SafeFileHandle file)
        {
            if (failure != Failure.FailedSync) return base.Sync(file);
            Marshal.SetLastPInvokeError(InputOutputError);
            return -1;
        }
    }
}
