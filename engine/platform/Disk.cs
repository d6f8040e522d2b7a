using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The operations that the player's files are made of. Tests and trials derive from it to make each one fail, since a
/// failing disk is hard to come by.
/// </summary>
public partial class Disk
{
    // The system's answers that mean a file has nothing to synchronise, which the runtime lets pass too.
    const int InvalidHere = 22, ReadOnlyFileSystem = 30, NotSupportedOnLinux = 95, NotSupportedOnMac = 45;

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns once the bytes are on the disk itself, so that a later rename cannot overtake them.</summary>
    public virtual void Write(string path, byte[] content)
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
        if (Sync(stream.SafeFileHandle) == 0) return;
        int error = Marshal.GetLastPInvokeError();
        if (error is InvalidHere or ReadOnlyFileSystem
            || error == (OperatingSystem.IsMacOS() ? NotSupportedOnMac : NotSupportedOnLinux)) return;
        throw new IOException($"Could not put {path} on the disk: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    /// <summary>One step, so a crash leaves the old content at the destination or the new.</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Renames whatever stands there, a folder or a link as well, and never replaces anything.</summary>
    public virtual void SetAside(string source, string destination)
    {
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: false);
    }

    /// <summary>
    /// The system's call that puts a file's bytes on the disk: 0, or -1 with the error left for
    /// <see cref="Marshal.GetLastPInvokeError"/>.
    /// </summary>
    protected virtual int Sync(SafeFileHandle file) => SystemFileSync(file);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SystemFileSync(SafeFileHandle file);
}
