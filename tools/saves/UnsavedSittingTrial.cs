using System.Runtime.Versioning;
using System.Security.Cryptography;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plays sittings whose saves cannot get through: on a read-only data folder, under a home that cannot be made, on a
/// disk that fills up halfway, and on a runtime without DES. Where it is known at the start the title must say so;
/// the player must be told of the first failed save of the sitting and of no other; leaving must never claim a save
/// that did not happen; and once the disk mends, the next save must get through unannounced and the next start find it.
/// </summary>
[SupportedOSPlatform("linux")]
static class UnsavedSittingTrial
{
    const string TitleJourney = """
        wait 1
        see menuStartPage/notice "{0}"
        picture menuStartPage-{1}

        """;

    enum Case { ReadOnlyFolder, NoHome, FullMidSitting, NoCipher }

    public static void Run(byte[] save, RunOptions options, Verdict verdict)
    {
        List<string> faults = [];
        foreach (Case each in Enum.GetValues<Case>())
        {
            DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
            try
            {
                if (Try(each, folder.FullName, save) is { } fault) faults.Add($"{each}: {fault}");
            }
            finally
            {
                DataFolderLock.Release();
                SaveCipher.CreatePlatformCipher = DES.Create;
                Mend(folder.FullName);
                FailingDiskTrial.Unmount(folder.FullName);
                folder.Delete(recursive: true);
            }
        }
        faults.AddRange(TitlesAtStart(save, options));

        foreach (string fault in faults) Console.WriteLine(fault);
        verdict.Report("unsavedSittings", Enum.GetValues<Case>().Length);
        verdict.Report("unsavedSittingsFailed", faults.Count);
        if (faults.Count > 0) verdict.Fail("a save that did not get through was not told of, or was claimed");
    }

    static string? Try(Case each, string folder, byte[] save)
    {
        string data = each == Case.NoHome ? Path.Join(folder, "home", ".local", "share", "Brasswick") : folder;
        if (each != Case.NoHome) File.WriteAllBytes(DiskTrials.SaveIn(folder), save);
        Break(each, folder);
        (Platform.DataFolder, FileManager.interalPathCache) = (data, "");
        FileManager.notices.Clear();
        DataFolderLock.Release();
        DataFolderLock.TryTake();
        GameCoreState core = GameCoreState.Instance;
        core.Init();
        bool isKnownAtStart = each is Case.ReadOnlyFolder or Case.NoHome;
        bool isToldAtStart = FileManager.notices.Any(notice => notice.Text == DataFolderLock.UnwritableText);
        if (isToldAtStart != isKnownAtStart)
            return isKnownAtStart ? "the title is not told" : "the title is told of a folder that takes files";
        if (each == Case.FullMidSitting)
        {
            if (!core.SaveAndWait()) return "the first save of the sitting failed";
            PlayerFile.Disk = new FullDisk();
        }

        List<bool> told = [];
        for (int request = 0; request < 3; request++)
        {
            UserData.Instance._cashPoint.Value = DiskTrials.KeptMedals + 1 + request;
            core.mSaveUserData(ignoreDataChangeFlag: true);
            core.WaitForWrite();
            told.Add(core.TakeUntoldFailure());
        }
        bool isClaimed = core.SaveAndWait();
        Log.TakeErrors();
        bool fails = each != Case.NoCipher;
        if (told.SequenceEqual(fails ? [true, false, false] : [false, false, false]) is false)
            return $"told of the failed saves {string.Join(", ", told)}";
        if (isClaimed == fails) return isClaimed ? "leaving claims a save that failed" : "leaving denies a good save";

        Mend(folder);
        UserData.Instance._cashPoint.Value = DiskTrials.KeptMedals + 9;
        core._isUserDataChanged = true;
        if (!core.SaveAndWait()) return "the save after the mend failed";
        if (core.TakeUntoldFailure()) return "the save after the mend was told of";
        SaveCipher.CreatePlatformCipher = DES.Create;
        core.Init();
        return UserData.Instance._cashPoint.Value == DiskTrials.KeptMedals + 9 ? null : "the next start lost the save";
    }

    static void Break(Case each, string folder)
    {
        switch (each)
        {
            case Case.ReadOnlyFolder: ReadOnly(folder); break;
            // As for a user without a home: nothing can be made where it would be.
            case Case.NoHome: File.WriteAllBytes(Path.Join(folder, "home"), []); break;
            case Case.NoCipher:
                SaveCipher.CreatePlatformCipher =
                    () => throw new CryptographicException("Unknown error (0xc1000002)");
                break;
        }
    }

    /// <summary>Root writes past the permission bits, so for root the folder is a disk mounted read-only.</summary>
    static void ReadOnly(string folder)
    {
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return;
        }
        byte[] kept = File.ReadAllBytes(DiskTrials.SaveIn(folder));
        if (!FailingDiskTrial.Command("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder))
            throw new ToolException($"Could not mount a disk on {folder}");
        File.WriteAllBytes(DiskTrials.SaveIn(folder), kept);
        FailingDiskTrial.Command("mount", "-o", "remount,ro", folder);
    }

    static void Mend(string folder)
    {
        PlayerFile.Disk = new Disk();
        string home = Path.Join(folder, "home");
        if (File.Exists(home)) File.Delete(home);
        if (File.ReadAllText("/proc/mounts").Contains($" {folder} "))
            FailingDiskTrial.Command("mount", "-o", "remount,rw", folder);
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// The title of a real start, in a process of its own: on a read-only folder, and without HOME as a user whose home
    /// is not there. Only root can make either for real, as another user.
    /// </summary>
    static IEnumerable<string> TitlesAtStart(byte[] save, RunOptions options)
    {
        if (Environment.UserName != "root")
        {
            Console.WriteLine("The title of a real start on a folder that takes no files is tried only as root.");
            yield break;
        }
        DirectoryInfo journeys = Directory.CreateTempSubdirectory("brasswick-");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            File.SetUnixFileMode(journeys.FullName, (UnixFileMode)0b111_101_101);
            string journey = Path.Join(journeys.FullName, "start.journey");

            File.WriteAllBytes(DiskTrials.SaveIn(folder.FullName), save);
            ReadOnly(folder.FullName);
            File.WriteAllText(journey, string.Format(TitleJourney, Path.GetFileName(folder.FullName), "readOnly") +
                $"expect UserData.Instance._cashPoint.Value == {DiskTrials.KeptMedals}\n");
            if (ForbiddenSaveTrial.Drive(journey, folder.FullName, options) is { } readOnly)
                yield return $"The title of a read-only folder: {readOnly}";

            // Nobody's home in the system's list of users does not exist, and the data folder would be below it.
            string home = NobodysHome();
            if (Directory.Exists(home))
            {
                Console.WriteLine($"The title without a home is not tried: {home} exists.");
                yield break;
            }
            File.WriteAllText(journey, string.Format(TitleJourney, "Brasswick", "noHome"));
            string data = Path.Join(home, ".local", "share", "Brasswick");
            if (ForbiddenSaveTrial.Drive(journey, data, options, hasHome: false) is { } noHome)
                yield return $"The title without a home: {noHome}";
        }
        finally
        {
            Mend(folder.FullName);
            FailingDiskTrial.Unmount(folder.FullName);
            folder.Delete(recursive: true);
            journeys.Delete(recursive: true);
        }
    }

    static string NobodysHome() => File.ReadLines("/etc/passwd")
        .Select(line => line.Split(':'))
        .FirstOrDefault(fields => fields is [_, _, ForbiddenSaveTrial.Nobody, ..])?[5] ?? "/nonexistent";

    /// <summary>A disk that has filled up since the sitting began.</summary>
    sealed class FullDisk : Disk
    {
        public override void Write(string path, byte[] content) =>
            throw new IOException($"No space left on device : '{path}'");
    }
}
