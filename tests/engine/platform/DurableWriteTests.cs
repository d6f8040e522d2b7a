/*
 * Makes the flush to disk fail for three kinds of file and checks that the write reports it and
 * leaves the old bytes alone. Writer hides the differences between them behind one function and
 * the path it writes to. The test writes once on a working disk, swaps in FailingSync, writes
 * again, then restores the disk for a last write.
 */
using System.Runtime.InteropServices;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

/// <summary>Every file that claims to be written safely fails its write when the disk cannot keep the bytes.</summary>
public sealed class DurableWriteTests : WorldTest
{
    /// <summary>
    /// The number Linux gives EIO, whose message is the text looked for in the log.
    /// </summary>
    const int InputOutputError = 5;

    public DurableWriteTests() => (FileManager.encryptKey1, FileManager.encryptKey2) = ("testKey1", "testKey2");

    [LinuxTheory("It fails the system's own call.")]
    [InlineData("save")]
    [InlineData("settings")]
    [InlineData("service records")]
    public void A_failed_flush_is_a_failed_write_and_keeps_the_old_file(string file)
    {
        (Func<string, bool> write, string path) = Writer(file);
        Assert.True(write("old"));
        byte[] old = File.ReadAllBytes(path);

        PlayerFile.Disk = new FailingSync();
        List<string> complaints = [];
        void Note(LogLevel level, string line) => complaints.Add(line);
        Log.Written += Note;
        bool written = write("new");
        Log.Written -= Note;
        Log.TakeErrors();

        Assert.False(written);
        Assert.Contains(complaints, line => line.Contains("Input/output error"));
        Assert.Equal(old, File.ReadAllBytes(path));
        PlayerFile.Disk = new Disk();
        // The same writer is used again, so a failed write must not leave it stuck.
        Assert.True(write("new"));
    }

    static (Func<string, bool> Write, string Path) Writer(string file)
    {
        switch (file)
        {
            case "save":
                FileManager.RegisterRecord("progress", () => "");
                return (text => FileManager.WriteFileDataToInternalPath("progress", new FileData(text)),
                    Path.Join(FileManager.internalPath, "progress.bytes"));
            case "settings":
                // Flush gives no result here, so success is read back from the file: the write
                // counts only if the new text is in it.
                return (text =>
                {
                    Settings.Set("volume", text);
                    Settings.Flush();
                    return File.ReadAllText(Path.Join(Platform.DataFolder, "settings.txt")).Contains(text);
                }, Path.Join(Platform.DataFolder, "settings.txt"));
            default:
                var records = new JsonFile<string[]>(LocalGameService.RecordsFile, longest: 1 << 20);
                return (text => records.Write([text]), Path.Join(Platform.DataFolder, LocalGameService.RecordsFile));
        }
    }

    sealed class FailingSync : Disk
    {
        protected override int Sync(Microsoft.Win32.SafeHandles.SafeFileHandle file)
        {
            // Mimics a failed system call: the error number has to be set before the -1 comes
            // back, as the caller finds the reason there.
            Marshal.SetLastPInvokeError(InputOutputError);
            return -1;
        }
    }
}
