using System.Collections.Concurrent;

namespace ZirkPackage;

// Main files that a read cannot use. Nothing that the player made is ever written over: damage is renamed once, to
// a name that nothing holds, and a file that could not even be opened stays where it is and is not saved over.
public static partial class FileManager
{
    /// <summary>Far longer than any save grows. A longer file is damage, and is not read into memory.</summary>
    const long LongestFile = 64L << 20;

    /// <summary>What the reads of this run could not use, in order, for the player to be told.</summary>
    public static readonly List<StoredFileNotice> notices = [];

    /// <summary>The main files, by record name, that could not be opened.</summary>
    static readonly ConcurrentDictionary<string, string> Unread = [];

    static FileData? ReadMain(string name)
    {
        string file = FileOf(name);
        switch (FileKinds.Of(file))
        {
            case FileKind.Missing: return null;
            case FileKind.Unknown: LeaveUnread(name, file, "it could not be looked at"); return null;
            case FileKind.Directory: SetAside(name, file, "it is a folder"); return null;
            case FileKind.BrokenLink: SetAside(name, file, "it is a link to nothing"); return null;
            case FileKind.Special: SetAside(name, file, "it is not a regular file"); return null;
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(file).Length > LongestFile)
            {
                SetAside(name, file, "it is longer than any save");
                return null;
            }
            bytes = Disk.Read(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LeaveUnread(name, file, failure.Message);
            return null;
        }

        if (Parse(name, bytes, out string damage) is { } record)
        {
            Unread.TryRemove(name, out _);
            return record;
        }
        SetAside(name, file, damage);
        return null;
    }

    static FileData? Parse(string name, byte[] bytes, out string damage)
    {
        try
        {
            FileData record = RecordOf(bytes);
            damage = BodyFault(name, record) ?? "";
            return damage == "" ? record : null;
        }
        // Damaged bytes can make the cipher, the decoder and the reader throw nearly anything.
        catch (Exception error)
        {
            damage = error.Message;
            return null;
        }
    }

    /// <summary>Why the record cannot be the body of that name, or null when it can.</summary>
    static string? BodyFault(string name, FileData record) =>
        !Bodies.TryGetValue(name, out var body) || body.Type.IsInstanceOfType(record.fileBody)
            ? null
            : $"it holds no {body.Type.Name}";

    static void SetAside(string name, string file, string damage)
    {
        Log.Warning($"{file} is unreadable: {damage}");
        string kept = KeptAside.FreeName(file);
        try
        {
            Disk.SetAside(file, kept);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LeaveUnread(name, file, $"it could not be set aside: {failure.Message}");
            return;
        }
        Log.Warning($"The unreadable save is kept as {kept}.");
        notices.Add(new(name, kept, IsSetAside: true));
    }

    static void LeaveUnread(string name, string file, string reason)
    {
        Log.Warning($"{file} could not be read, and stays as it is until the next start: {reason}");
        Unread[name] = file;
        notices.Add(new(name, file, IsSetAside: false));
    }
}
