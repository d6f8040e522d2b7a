using System.Collections.Concurrent;

namespace ZirkPackage;

/// <summary>
/// Named records in the player's data folder. A write goes to a copy, is read back and then replaces the main file;
/// a read falls back to the backup and then to the default record. One write of a name may run at a time.
/// </summary>
public static partial class FileManager
{
    public const string resourceFileDataPath = "data/";
    public const string fileExtString = ".bytes";

    const string CopySuffix = "_copy";
    const string BackupSuffix = "_backup";
    const int LongestCorrectField = 11;

    public static readonly ConcurrentDictionary<string, FileData> fileCache = [];
    public static string interalPathCache = "";

    static Disk Disk => PlayerFile.Disk;

    static readonly Dictionary<string, (Type Type, Func<object> CreateDefault)> Bodies = [];

    static FileManager() => Statics.OnReset(() =>
    {
        fileCache.Clear();
        Bodies.Clear();
        Unread.Clear();
        ToKeep.Clear();
        notices.Clear();
        (interalPathCache, encryptKey1, encryptKey2) = ("", "", "");
    });

    /// <summary>The storage directory, created when it is missing.</summary>
    public static string internalPath
    {
        get
        {
            if (interalPathCache.Length > 0) return interalPathCache;
            string folder = Platform.DataFolder;
            try
            {
                Directory.CreateDirectory(folder);
            }
            // Such as a home that cannot be made: taking the lock tells the player, and each save that fails.
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not create {folder}: {refusal.Message}");
            }
            return folder;
        }
    }

    /// <summary>Admits the types of a record's body and makes a fresh one its default.</summary>
    public static void RegisterRecord<T>(string path, Func<T> createDefault) where T : class
    {
        SavedTypes.Register<T>();
        Bodies[path] = (typeof(T), createDefault);
    }

    public static void DeleteFileInInternalPath(string path) => File.Delete(FileOf(path));

    /// <summary>
    /// Always reads storage, and caches what it finds. A damaged main file is set aside under another name; one that
    /// could not be read for another reason stays where it is, and is not saved over in this run. A copy that a save
    /// left unfinished, and that reads, takes the place of a main file that is missing or was set aside.
    /// </summary>
    public static FileData? ReadFileDataFromInternalPath(string path, bool openSucceedAndMakeBackup = false)
    {
        FileRead<FileData> read = ReadMain(path);
        FileData? main = TakeCopy(path, read) ?? read.Value;
        if (main is not null && openSucceedAndMakeBackup)
            Attempt($"back up {path}", () => EncryptAndSerialize(FileOf(path, BackupSuffix), main));

        if ((main ?? ReadFallback(path)) is not { } record) return null;
        record.readTime = Platform.LocalNow;
        return fileCache[path] = record;
    }

    public static T? ReadFileBodyFromInternalPath<T>(string path, bool openSucceedAndMakeBackup = false) =>
        BodyOf<T>(ReadFileDataFromInternalPath(path, openSucceedAndMakeBackup));

    public static FileData? ReadFileDataFromInternalPathOrCache(string path, bool openSucceedAndMakeBackup = false) =>
        fileCache.GetValueOrDefault(path) ?? ReadFileDataFromInternalPath(path, openSucceedAndMakeBackup);

    public static T? ReadFileBodyFromInternalPathOrCache<T>(string path, bool openSucceedAndMakeBackup = false) =>
        BodyOf<T>(ReadFileDataFromInternalPathOrCache(path, openSucceedAndMakeBackup));

    /// <summary>The cached record, or else a look at storage that leaves no trace.</summary>
    public static FileData? GetFileData(string path) =>
        fileCache.GetValueOrDefault(path) ?? ReadStored(path) ?? ReadFallback(path);

    public static FileData? ReadFileDataFromPath(string path)
    {
        FileData? record = ReadIfPresent(path);
        record?.readTime = Platform.LocalNow;
        return record;
    }

    public static T? ReadFileBodyFromPath<T>(string path) => BodyOf<T>(ReadFileDataFromPath(path));

    public static FileData? ReadFileDataFromResources(string path) =>
        ReadDefault(path) is { } record ? fileCache[path] = record : null;

    public static T? ReadFileBodyFromResources<T>(string path) => BodyOf<T>(ReadFileDataFromResources(path));

    /// <summary>
    /// True once the main file is replaced. From another thread, pass a record that nothing else changes.
    /// </summary>
    public static bool WriteFileDataToInternalPath(
        string path, FileData? fileData, bool checkForWriteWasSucceed = true, bool updateCache = false)
    {
        if (fileData is null) return false;
        if (Unread.TryGetValue(path, out string? unread))
        {
            Log.Warning($"{path} is not saved, so that it does not replace {unread}, which could not be read.");
            return false;
        }
        bool written = Attempt($"save {path}", () =>
        {
            string copy = FileOf(path, CopySuffix);
            KeepIfStillToKeep(path);
            WriteFileDataToPath(copy, fileData);
            if (checkForWriteWasSucceed && ReadIfPresent(copy) is null) WriteAgain(copy, fileData);
            Disk.Move(copy, FileOf(path));
        });
        if (written && updateCache) fileCache[path] = fileData;
        return written;
    }

    public static bool WriteCacheToInternalPath(
        string path, bool checkForWriteWasSucceed = true, bool updateCache = false)
    {
        if (fileCache.TryGetValue(path, out FileData? record))
            return WriteFileDataToInternalPath(path, record, checkForWriteWasSucceed, updateCache);
        Log.Error($"Could not save {path}: no such record has been read.");
        return false;
    }

    public static void WriteFileDataToPath(string path, FileData fileData)
    {
        fileData.writeTime = Platform.LocalNow;
        EncryptAndSerialize(path, fileData);
    }

    static string FileOf(string name, string suffix = "") => Path.Join(internalPath, name + suffix + fileExtString);

    static T? BodyOf<T>(FileData? record) => record?.fileBody is { } body ? (T)body : default;

    static void WriteAgain(string copy, FileData record)
    {
        record.correctField = record.correctField is { Length: < LongestCorrectField } mark ? mark + "c" : "c";
        EncryptAndSerialize(copy, record);
        DecryptAndDeserialize<FileData>(copy);
    }

    static FileData? ReadFallback(string name) => ReadStored(name, BackupSuffix) ?? ReadDefault(name);

    static FileData? ReadStored(string name, string suffix = "")
    {
        FileData? record = ReadIfPresent(FileOf(name, suffix));
        if (record is null || BodyFault(name, record) is not { } fault) return record;
        Log.Warning($"{FileOf(name, suffix)} is unreadable: {fault}.");
        return null;
    }

    static FileData? ReadDefault(string name)
    {
        if (Bodies.TryGetValue(name, out var body)) return new FileData(body.CreateDefault());
        string resource = resourceFileDataPath + name;
        if (Library.Bytes(resource + fileExtString) is null) return null;
        try
        {
            return DecryptAndDeserializeFromTextAsset<FileData>(resource);
        }
        catch (Exception error) when (PlayerFile.IsContentError(error))
        {
            Log.Warning($"The default {resource} is unreadable: {error.Message}");
            return null;
        }
    }

    /// <summary>Null also for what is damaged, left where it is, or not a regular file, which is never opened.</summary>
    static FileData? ReadIfPresent(string file) =>
        new PlayerFile(file, LongestFile).Read(bytes => ByteArrayToObject<FileData>(Decipher(bytes)), setsDamageAside: false)
            .Value;

    static bool Attempt(string purpose, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Could not {purpose}: {error.Message}");
            return false;
        }
    }
}
