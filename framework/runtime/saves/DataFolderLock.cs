namespace ZirkPackage;

/// <summary>
/// Keeps a second copy of the game from writing over this one's saves. The system frees it after a crash.
/// </summary>
public static class DataFolderLock
{
    const string FileName = "lock";

    static FileStream? _held;

    static DataFolderLock() => Statics.OnReset(Release);

    /// <summary>
    /// False only when another copy holds it: a folder that cannot be written holds nothing to damage.
    /// </summary>
    public static bool TryTake()
    {
        if (_held is not null) return true;
        string file = Path.Join(FileManager.internalPath, FileName);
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
        _held = null;
    }
}
