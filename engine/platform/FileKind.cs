using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What stands at a path, with links followed.</summary>
public enum FileKind { Missing, Regular, Directory, BrokenLink, Special, Unknown }

/// <summary>
/// Tells a regular file from what only looks like one: opening a pipe to read it waits for a writer, perhaps for ever,
/// and the runtime cannot tell the two apart before it opens them.
/// </summary>
public static partial class FileKinds
{
    const int FromWorkingFolder = -100, TypeWanted = 1, NoSuchEntry = 2, NotAFolder = 20;
    const int TypeBits = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;
    // The mode's place in the kernel's status record, which has one layout on every processor.
    const int ModeOffset = 28, StatusSize = 256;

    public static unsafe FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return Portably(path);

        byte* status = stackalloc byte[StatusSize];
        if (Status(FromWorkingFolder, path, 0, TypeWanted, status) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is not (NoSuchEntry or NotAFolder)) return FileKind.Unknown;
            return new FileInfo(path).LinkTarget is null ? FileKind.Missing : FileKind.BrokenLink;
        }
        return (*(ushort*)(status + ModeOffset) & TypeBits) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>Elsewhere only directories and links are told apart.</summary>
    static FileKind Portably(string path)
    {
        if (Directory.Exists(path)) return FileKind.Directory;
        if (File.Exists(path)) return FileKind.Regular;
        return new FileInfo(path).LinkTarget is null ? FileKind.Missing : FileKind.BrokenLink;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Status(int folder, string path, int flags, uint wanted, byte* status);
}
