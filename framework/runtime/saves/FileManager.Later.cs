using System.Collections.Concurrent;

namespace ZirkPackage;

// Main files that hold what this build does not know, such as the members that a later build added. This build's
// save leaves them out, so the file is first kept as it was, for the later build to be given back.
public static partial class FileManager
{
    /// <summary>What the title says of a save kept before it is saved over: {0} is the copy's name, {1} its folder.</summary>
    public const string KeptForLaterText = "saveKeptForLater";

    /// <summary>The main files, by record name, that the next write keeps first, and the names they are kept under.</summary>
    static readonly ConcurrentDictionary<string, string> ToKeep = [];

    /// <summary>
    /// Before the next write replaces the record's main file, it keeps a copy of the file under a free numbered name,
    /// which the title names now. Once only: the file written then holds nothing more to keep.
    /// </summary>
    /// <param name="unknown">What the file holds that this build would lose, for the log.</param>
    public static void KeepBeforeSavingOver(string name, IEnumerable<string> unknown)
    {
        string file = FileOf(name);
        if (ToKeep.ContainsKey(name) || FileKinds.Of(file) != FileKind.Regular) return;
        string kept = PlayerFile.FreeName(file);
        ToKeep[name] = kept;
        Log.Warning($"{file} holds what this build does not know ({string.Join(", ", unknown)}). " +
            $"It is kept as {kept} before it is saved over.");
        notices.Add(new(name, kept, IsSetAside: false) { Text = KeptForLaterText });
    }

    /// <summary>Throws, so that the write does not go ahead, when the copy cannot be made.</summary>
    static void KeepIfStillToKeep(string name)
    {
        if (!ToKeep.TryGetValue(name, out string? kept)) return;
        if (FileKinds.Of(FileOf(name)) != FileKind.Regular)
        {
            ToKeep.TryRemove(name, out _);
            return;
        }
        // Another file may have taken the name meanwhile, and is never replaced.
        if (FileKinds.Of(kept) != FileKind.Missing) kept = PlayerFile.FreeName(FileOf(name));
        byte[] held = Disk.Read(FileOf(name));
        try
        {
            Disk.Write(kept, held);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A part of a copy would take the name that the title gave; the next save tries again.
            File.Delete(kept);
            throw;
        }
        ToKeep.TryRemove(name, out _);
        Log.Info($"{FileOf(name)} is kept as {kept}.");
    }
}
