using System.Collections.Concurrent;

namespace ZirkPackage;

// Main files that a read cannot use. Nothing that the player made is ever written over: damage is renamed once, to
// a name that nothing holds, and a file that could not even be opened stays where it is and is not saved over.
public static partial class FileManager
{
    /// <summary>The texts that tell of a copy taken in place of a damaged main file, and of a missing one.</summary>
    public const string CopyTakenText = "saveCopyTaken", CopyFoundText = "saveCopyFound";

    /// <summary>Far longer than any save grows. A longer file is damage, and is not read into memory.</summary>
    const long LongestFile = 64L << 20;

    /// <summary>What the reads of this run could not use, in order, for the player to be told.</summary>
    public static readonly List<StoredFileNotice> notices = [];

    /// <summary>The files, by record name, that could not be opened or moved, and that nothing may replace.</summary>
    static readonly ConcurrentDictionary<string, string> Unread = [];

    static FileRead<FileData> ReadMain(string name)
    {
        string file = FileOf(name);
        FileRead<FileData> read = new PlayerFile(file, LongestFile).Read(bytes => Parse(name, bytes));
        switch (read.Outcome)
        {
            case FileOutcome.Read:
                Unread.TryRemove(name, out _);
                break;
            case FileOutcome.SetAside:
                notices.Add(new(name, read.File, IsSetAside: true));
                break;
            case FileOutcome.LeftInPlace:
                Unread[name] = file;
                notices.Add(new(name, file, IsSetAside: false));
                break;
        }
        return read;
    }

    /// <summary>
    /// A copy that reads is a save whose write stopped before the copy replaced the main file. Beside a main file
    /// that is missing or was set aside it holds the only record of the player's progress, so it takes the main
    /// file's place, by a rename, and the next save cannot write over it. Beside a main file that reads it is a save
    /// that was reported as failed, and the main file stands. Null when there is none to take.
    /// </summary>
    static FileData? TakeCopy(string name, FileRead<FileData> read)
    {
        if (read.Outcome is not (FileOutcome.Missing or FileOutcome.SetAside)) return null;
        if (ReadStored(name, CopySuffix) is not { } copy) return null;

        (string file, string copyFile) = (FileOf(name), FileOf(name, CopySuffix));
        // The read has just told of the main file that it set aside, and the player is to hear what came of it.
        if (read.Outcome == FileOutcome.SetAside) notices[^1] = notices[^1] with { Text = CopyTakenText };
        try
        {
            Disk.Move(copyFile, file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Played, but never written over: every save of this run would begin by replacing it.
            Log.Warning($"{copyFile} could not take the place of {file}, and is not saved over: {failure.Message}");
            Unread[name] = copyFile;
            notices.Add(new(name, copyFile, IsSetAside: false));
            return copy;
        }
        Log.Warning($"The copy that the last save left, {copyFile}, is now {file}.");
        if (read.Outcome == FileOutcome.Missing) notices.Add(new(name, file, IsSetAside: false) { Text = CopyFoundText });
        return copy;
    }

    /// <summary>Whatever the cipher and the decoder find wrong with the bytes reaches the read as damage.</summary>
    static FileData Parse(string name, byte[] bytes)
    {
        FileData record = RecordOf(bytes);
        return BodyFault(name, record) is { } fault ? throw new InvalidDataException(fault) : record;
    }

    /// <summary>Why the record cannot be the body of that name, or null when it can.</summary>
    static string? BodyFault(string name, FileData record) =>
        !Bodies.TryGetValue(name, out var body) || body.Type.IsInstanceOfType(record.fileBody)
            ? null
            : $"it holds no {body.Type.Name}";
}
