using System.Text;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Starts the game on a save that a later build wrote: with a member that this build does not know, and a gun, with
/// its card, that this build's table lacks, held by the player. The title must name the copy that is kept before the
/// first save over the file, that copy must be the file as it was, and only one may be made; the gun and its card must
/// stay in the save, out of play.
/// </summary>
static class LaterBuildTrial
{
    const string LaterGun = "laterGun01";
    // As long as the member that it replaces, so that the record's lengths still hold.
    const string KnownMember = "_gameCount", LaterMember = "_gameTally";

    const string Journey = """
        wait 1
        see menuStartPage/notice "{0}"
        picture menuStartPage-later
        expect UserData.Instance._cashPoint.Value == {1}
        expect InfinityGameData.Instance._playerStats._gun.Count == 1
        given GameCoreState.Instance._isUserDataChanged true
        restart
        wait 1
        see no menuStartPage/notice
        given GameCoreState.Instance._isUserDataChanged true
        """;

    public static void Run(byte[] save, RunOptions options, Verdict verdict)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            string? fault = Try(folder.FullName, options);
            verdict.Report("laterBuildSaveFailed", fault is null ? 0 : 1);
            if (fault is null) return;
            Console.WriteLine(fault);
            verdict.Fail("what a later build saved was lost, or not told of");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string? Try(string folder, RunOptions options)
    {
        string file = DiskTrials.SaveIn(folder), kept = DiskTrials.SaveIn(folder, "_unreadable1");
        byte[] later = LaterSave();
        File.WriteAllBytes(file, later);
        string journey = Path.Join(folder, "start.journey");
        File.WriteAllText(journey, string.Format(Journey, Path.GetFileName(kept), UserData.Instance._cashPoint.Value));

        var start = ToolProcess.Run(["drive", journey, .. (options with { DataFolder = folder }).ToArguments()]);
        if (!start.Passed) return string.Join('\n', start.Lines.Distinct().Take(12));
        if (Directory.GetFileSystemEntries(folder, "*_unreadable*").Length != 1) return "not one copy was kept";
        if (!File.ReadAllBytes(kept).SequenceEqual(later)) return "the copy kept is not the later build's save";

        byte[] plain = SaveCipher.Decipher(File.ReadAllBytes(file), Key(FileManager.encryptKey1),
            Key(FileManager.encryptKey2));
        if (plain.AsSpan().IndexOf(Encoding.ASCII.GetBytes(LaterMember)) >= 0)
            return "this build wrote a member that it does not know";
        var saved = FileManager.ByteArrayToObject<FileData>(plain).fileBody as UserData;
        var endless = saved?._infinityGameData;
        return endless?._gunData.Find(gun => gun._gunId == LaterGun) is not { _upgrade: [_] }
            ? "the later build's gun or its card was not saved"
            : endless._playerStats._gun.FirstOrDefault() != LaterGun
            ? "the later build's gun was not saved in the player's hand"
            : null;
    }

    /// <summary>The trials' save as a later build would write it.</summary>
    static byte[] LaterSave()
    {
        var root = UserData.Instance.Snapshot();
        var endless = root._infinityGameData;
        var card = new InfinityUpgrade(PrefInfinity.Instance._upgrade[0], level: 2);
        endless._gunData.Add(new InfinityGunData(LaterGun, InfinityGunData.FromPackage) { _upgrade = [card] });
        endless._playerStats._gun = [LaterGun];
        byte[] plain = FileManager.ToByteArray(new FileData(root));
        int member = plain.AsSpan().IndexOf(Encoding.ASCII.GetBytes(KnownMember));
        Encoding.ASCII.GetBytes(LaterMember).CopyTo(plain.AsSpan(member));
        return FileManager.Encipher(plain);
    }

    static byte[] Key(string text) => Encoding.ASCII.GetBytes(text);
}
