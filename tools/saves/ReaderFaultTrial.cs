using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plants a fault of the game's own code in the read of a save and in the repair of a cloud copy. Neither may pass
/// for damage to the file: the start and the load must fail loudly, the save must stay where it was, untouched, and
/// the live save must stay as it was.
/// </summary>
static class ReaderFaultTrial
{
    public static void Run(byte[] save, Verdict verdict)
    {
        string?[] faults = [InTheRead(save), InTheRepair()];
        foreach (string fault in faults.OfType<string>()) Console.WriteLine(fault);
        verdict.Report("plantedFaults", faults.Length);
        verdict.Report("plantedFaultsHidden", faults.Count(fault => fault is not null));
        if (faults.Any(fault => fault is not null)) verdict.Fail("a fault of the game's own code passed for damage");
    }

    static string? InTheRead(byte[] save)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            (Platform.DataFolder, FileManager.interalPathCache) = (folder.FullName, "");
            string file = DiskTrials.SaveIn(folder.FullName);
            File.WriteAllBytes(file, save);
            PlayerFile.Disk = new FaultyDisk();
            try
            {
                GameCoreState.Instance.Init();
                return "the start took a fault in its own reader for a damaged save";
            }
            catch (PlantedFault)
            {
                // As it should: the fault reaches whoever started the game.
            }
            finally
            {
                PlayerFile.Disk = new Disk();
            }
            bool isUntouched = File.ReadAllBytes(file).SequenceEqual(save)
                && Directory.GetFileSystemEntries(folder.FullName, $"*{PlayerFile.Mark}*").Length == 0;
            return isUntouched ? null : "the save was set aside for a fault in the reader";
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string? InTheRepair()
    {
        UserData live = UserData.Instance;
        long medals = live._cashPoint.Value;
        UserData copy = Utility.DeepClone(live);
        copy._discoverdGun = [];
        byte[] bytes = FileManager.ToByteArray(copy);
        string[] blueprint = PrefBrasswick.Instance._defaultBlueprint;
        // The repair fills an empty list from the tuning, which this takes away, as a fault in the game would.
        PrefBrasswick.Instance._defaultBlueprint = null!;
        try
        {
            PlayService.OnSavedGameLoaded(bytes);
            return "the load took a fault in its own repair for a damaged cloud copy";
        }
        catch (ArgumentNullException)
        {
            // As it should.
        }
        finally
        {
            PrefBrasswick.Instance._defaultBlueprint = blueprint;
        }
        return UserData.Instance == live && live._cashPoint.Value == medals
            ? null
            : "the refused cloud copy changed the live save";
    }

    sealed class PlantedFault() : Exception("A planted fault of the game's own code.");

    /// <summary>Throws what no disk throws, as a fault in the code that reads would.</summary>
    sealed class FaultyDisk : Disk
    {
        public override byte[] Read(string path) => throw new PlantedFault();
    }
}
