using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>The one way to write a file that must survive a crash: staged, put on the disk, then renamed.</summary>
public static partial class AtomicFile
{
    const string StagingSuffix = ".new";
    // The system's answers that mean a file has nothing to synchronise, which the runtime lets pass too.
    const int InvalidHere = 22, ReadOnlyFileSystem = 30, NotSupportedOnLinux = 95, NotSupportedOnMac = 45;

    /// <summary>
    /// The system's call that puts a file's bytes on the disk: 0, or -1 with the error left for
    /// <see cref="Marshal.GetLastPInvokeError"/>. Tests and trials replace it, since a failing disk is hard to come by.
    /// </summary>
    public static Func<SafeFileHandle, int> FileSync { get; set; } = SystemFileSync;

    /// <summary>Replaces the file in one step, so a crash leaves the old content or the new.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string staging = path + StagingSuffix;
        WriteDurably(staging, content);
        File.Move(staging, path, overwrite: true);
    }

    /// <summary>Returns once the bytes are on the disk itself, so that a later rename cannot overtake them.</summary>
    public static void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(content);
        if (OperatingSystem.IsWindows())
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        // The runtime's own flush to disk was seen to return normally when the disk answered EIO, which would let a
        // rename pass damaged bytes off as safe ones. So the system's answer is read here.
        stream.Flush();
        if (FileSync(stream.SafeFileHandle) == 0) return;
        int error = Marshal.GetLastPInvokeError();
        if (error is InvalidHere or ReadOnlyFileSystem
            || error == (OperatingSystem.IsMacOS() ? NotSupportedOnMac : NotSupportedOnLinux)) return;
        throw new IOException($"Could not put {path} on the disk: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SystemFileSync(SafeFileHandle file);
}
