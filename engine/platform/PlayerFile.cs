using System.Runtime.Serialization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>What a read of a player's file came to.</summary>
public enum FileOutcome
{
    Missing,
    Read,
    /// <summary>Damaged, and renamed aside under a numbered name.</summary>
    SetAside,
    /// <summary>Damaged, and left where it is because the reader was asked to.</summary>
    Damaged,
    /// <summary>It could not be opened or set aside, may well be good, and stands where it stood.</summary>
    LeftInPlace,
}

/// <summary>A read's outcome: the value when it was read, else where the file now is and why it was not used.</summary>
public readonly record struct FileRead<T>(FileOutcome Outcome, T? Value, string File, string Why);

/// <summary>
/// A file of the player's data folder, read and written in the one way that loses none of them: only a regular file,
/// or a link to one, is opened; a file longer than its kind ever grows is not read into memory; damage is renamed aside
/// under the first free numbered name, never over anything; and a write reaches the disk before it replaces the old
/// file. Only errors of the disk and of the content count as damage: any other error is the reader's, and reaches the
/// caller.
/// </summary>
public sealed class PlayerFile(string path, long longest)
{
    public const string Mark = "_unreadable";
    const string StagingSuffix = ".new";

    static PlayerFile() => Statics.OnReset(() => Disk = new Disk());

    /// <summary>Every operation on the player's files goes through it, so that a test can make any of them fail.</summary>
    public static Disk Disk { get; set; } = new();

    public string Path => path;

    /// <summary>Something stands at the path, whatever it is.</summary>
    public bool Exists => FileKinds.Of(path) != FileKind.Missing;

    /// <summary>What may be opened without waiting for ever: a regular file, or nothing yet.</summary>
    public bool MayOpen => FileKinds.Of(path) is FileKind.Regular or FileKind.Missing;

    /// <summary>The errors by which a reader says that the bytes it was given are damaged.</summary>
    public static bool IsContentError(Exception error) => error is InvalidDataException or JsonException
        or SerializationException or CryptographicException or DecoderFallbackException or EndOfStreamException;

    /// <summary>
    /// Parses the file's bytes. Damage is set aside unless <paramref name="setsDamageAside"/> is false; a file that
    /// cannot be opened, or not set aside, stays where it is. Each is logged.
    /// </summary>
    public FileRead<T> Read<T>(Func<byte[], T> parse, bool setsDamageAside = true)
    {
        string damage;
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing: return new(FileOutcome.Missing, default, path, "");
            case FileKind.Unknown: return LeaveInPlace<T>("it could not be looked at");
            case FileKind.Directory: damage = "it is a folder"; break;
            case FileKind.BrokenLink: damage = "it is a link to nothing"; break;
            case FileKind.Special: damage = "it is not a regular file"; break;
            default:
                byte[] bytes;
                try
                {
                    if (new FileInfo(path).Length > longest) return Damaged($"it is longer than {longest} bytes");
                    bytes = Disk.Read(path);
                }
                catch (Exception failure) when (IsDiskError(failure))
                {
                    return LeaveInPlace<T>(failure.Message);
                }
                try
                {
                    return new(FileOutcome.Read, parse(bytes), path, "");
                }
                catch (Exception error) when (IsContentError(error))
                {
                    damage = error.Message;
                }
                break;
        }
        return Damaged(damage);

        FileRead<T> Damaged(string why)
        {
            Log.Warning($"{path} is unreadable: {why}");
            return setsDamageAside ? SetAside<T>(why) : new(FileOutcome.Damaged, default, path, why);
        }
    }

    /// <summary>Replaces the file in one step, so a crash leaves the old content or the new.</summary>
    public void Write(byte[] content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        string staging = path + StagingSuffix;
        Disk.Write(staging, content);
        Disk.Move(staging, path);
    }

    /// <summary>As <see cref="Write"/>, with a failure of the disk logged and answered with false.</summary>
    public bool TryWrite(byte[] content)
    {
        try
        {
            Write(content);
            return true;
        }
        catch (Exception failure) when (IsDiskError(failure))
        {
            Log.Warning($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>False, logged, when the disk refused.</summary>
    public bool TryDelete()
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (IsDiskError(failure))
        {
            Log.Warning($"Could not delete {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>The first numbered name beside the file that nothing holds, not even a link to nothing.</summary>
    public static string FreeName(string path) =>
        Enumerable.Range(1, int.MaxValue)
            .Select(number => Numbered(path, number))
            .First(place => FileKinds.Of(place) == FileKind.Missing);

    /// <summary>"settings.txt" is kept as "settings_unreadable1.txt", then "settings_unreadable2.txt".</summary>
    public static string Numbered(string path, int number)
    {
        string name = $"{System.IO.Path.GetFileNameWithoutExtension(path)}{Mark}{number}{System.IO.Path.GetExtension(path)}";
        return System.IO.Path.Join(System.IO.Path.GetDirectoryName(path), name);
    }

    static bool IsDiskError(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Renaming costs no room and works where the file cannot be opened.</summary>
    FileRead<T> SetAside<T>(string damage)
    {
        string kept = FreeName(path);
        try
        {
            Disk.SetAside(path, kept);
        }
        catch (Exception failure) when (IsDiskError(failure))
        {
            return LeaveInPlace<T>($"it could not be set aside: {failure.Message}");
        }
        Log.Warning($"The unreadable {System.IO.Path.GetFileName(path)} is kept as {kept}.");
        return new(FileOutcome.SetAside, default, kept, damage);
    }

    FileRead<T> LeaveInPlace<T>(string reason)
    {
        Log.Warning($"{path} could not be read, and is left as it is: {reason}");
        return new(FileOutcome.LeftInPlace, default, path, reason);
    }
}
