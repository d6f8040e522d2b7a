using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tools;

/// <summary>
/// Plants a fault of the game's own code in the read of a saved record and in the repair of a cloud copy. Neither may
/// pass for damage to the file: the read and the load must fail loudly, the file must stay where it was, untouched,
/// and the live save must stay as it was.
/// </summary>
static class ReaderFaultTrial
{
    const string PlantedRecord = "planted";

    public static void Run(Verdict verdict)
    {
        string?[] faults = [InTheRead(), InTheRepair()];
        foreach (string fault in faults.OfType<string>()) Console.WriteLine(fault);
        verdict.Report("plantedFaults", faults.Length);
        verdict.Report("plantedFaultsHidden", faults.Count(fault => fault is not null));
        if (faults.Any(fault => fault is not null)) verdict.Fail("a fault of the game's own code passed for damage");
    }

    /// <summary>Through a record of its own, whose keys' hash fails once it is written, as a fault in the game's would.</summary>
    static string? InTheRead()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswick-");
        try
        {
            (Platform.DataFolder, FileManager.interalPathCache) = (folder.FullName, "");
            FileManager.RegisterRecord(PlantedRecord, () => new Keys());
            var keys = new Keys();
            keys.Counts[new Key()] = 1;
            if (!FileManager.WriteFileDataToInternalPath(PlantedRecord, new FileData(keys))) return "the plant was not saved";
            string file = Path.Join(folder.FullName, PlantedRecord + FileManager.fileExtString);
            byte[] stored = File.ReadAllBytes(file);
            Key.IsBroken = true;
            try
            {
                FileManager.ReadFileDataFromInternalPath(PlantedRecord);
                return "the read took a fault in the game's own code for a damaged file";
            }
            catch (PlantedFault)
            {
                // As it should: the fault reaches whoever read.
            }
            finally
            {
                Key.IsBroken = false;
            }
            bool isUntouched = File.ReadAllBytes(file).SequenceEqual(stored)
                && Directory.GetFileSystemEntries(folder.FullName, $"*{PlayerFile.Mark}*").Length == 0;
            return isUntouched ? null : "the file was set aside for a fault in the game's own code";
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

    [Serializable]
    sealed class Keys
    {
        public Dictionary<Key, int> Counts = [];
    }

    [Serializable]
    sealed class Key
    {
        public static bool IsBroken;

        public override int GetHashCode() => IsBroken ? throw new PlantedFault() : 1;

        public override bool Equals(object? other) => other is Key;
    }
}
