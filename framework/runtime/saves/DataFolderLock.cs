namespace ZirkPackage;

/// <summary>
/// Keeps a second copy of the game from writing over this one's saves. The system frees it after a crash. Taking it
/// also finds out whether the folder takes files at all, for the title to say so before anything is lost.
/// </summary>
public static class DataFolderLock
{
    /// <summary>What the title says of a folder that takes no files: {0} is its name, {1} the folder it is in.</summary>
    public const string UnwritableText = "dataFolderUnwritable";

    const string FileName = "lock";
    // Made and removed at once: a save is a new file beside the old one, then a rename.
    const string TrialName = "lock.trial";

    static FileStream? _held;
    static bool _isTried;

    static DataFolderLock() => Statics.OnReset(Release);

    /// <summary>
    /// False only when another copy holds it: a folder that cannot be written holds nothing to damage.
    /// </summary>
    public static bool TryTake()
    {
        if (_held is not null) return true;
        string folder = FileManager.internalPath;
        if (!Hold(Path.Join(folder, FileName))) return false;
        if (!_isTried && !TakesFiles(folder))
        {
            FileManager.notices.Add(
                new("", Path.TrimEndingDirectorySeparator(folder), IsSetAside: false) { Text = UnwritableText });
        }
        _isTried = true;
        return true;
    }

    /// <summary>False when another copy holds the lock; a lock that cannot be had for another reason is done without.</summary>
    static bool Hold(string file)
    {
        // Opening a pipe waits for a writer, perhaps for ever.
        if (!new PlayerFile(file, longest: 0).MayOpen)
        {
            Log.Warning($"Could not lock the data folder: {file} is not a regular file.");
            return true;
        }
        try
        {
            _held = new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (failure is IOException && File.Exists(file)) return false;
            Log.Warning($"Could not lock the data folder: {failure.Message}");
        }
        return true;
    }

    public static void Release()
    {
        _held?.Dispose();
        (_held, _isTried) = (null, false);
    }

    static bool TakesFiles(string folder)
    {
        string trial = Path.Join(folder, TrialName);
        try
        {
            using var made = new FileStream(
                trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        // Something already stands there, which says nothing of the folder: a save that then fails is told of.
        catch (IOException) when (FileKinds.Of(trial) != FileKind.Missing)
        {
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Nothing can be saved in {folder}: {refusal.Message}");
            return false;
        }
    }
}
