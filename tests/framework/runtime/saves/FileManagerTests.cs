using System.Security.Cryptography;
using ZirkPackage;

namespace Tests;

public sealed class FileManagerTests : WorldTest
{
    const string Record = "progress";
    const int Fresh = 0, Old = 1, New = 2;

    public FileManagerTests()
    {
        (FileManager.encryptKey1, FileManager.encryptKey2) = ("testKey1", "testKey2");
        FileManager.RegisterRecord(Record, () => new Progress(Fresh));
    }

    static string MainFile => Path.Join(FileManager.internalPath, "progress.bytes");

    static string[] FileNames =>
        [.. Directory.GetFiles(FileManager.internalPath).Select(file => Path.GetFileName(file)).Order()];

    [Fact]
    public void A_first_run_gets_the_default_and_saves_its_changes_to_it()
    {
        Progress progress = Load();
        Assert.Equal(Fresh, progress.Stage);

        progress.Stage = New;
        Assert.True(FileManager.WriteCacheToInternalPath(Record));

        Assert.Equal(New, Load().Stage);
        Assert.Equal(["progress.bytes"], FileNames);
    }

    [Fact]
    public void The_file_is_the_record_under_DES_in_CBC_mode()
    {
        Save(Old);
#pragma warning disable CA5351
        using var cipher = DES.Create();
#pragma warning restore CA5351
        cipher.Key = "testKey1"u8.ToArray();
        byte[] plain = cipher.DecryptCbc(File.ReadAllBytes(MainFile), "testKey2"u8, PaddingMode.PKCS7);

        Assert.Equal(
            "ZirkPackage.FileData", System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(plain)).TypeName.FullName);
    }

    [Theory]
    [InlineData(0, int.MaxValue, Old)]   // the disk is gone from the write of the copy on
    [InlineData(1, int.MaxValue, Old)]   // from its check on
    [InlineData(2, int.MaxValue, Old)]   // from the rename on
    [InlineData(3, int.MaxValue, New)]   // a save takes no more steps than those
    [InlineData(0, 1, Old)]
    [InlineData(1, 1, New)]              // the check fails once, and the retry goes through
    [InlineData(1, 2, Old)]
    [InlineData(2, 1, Old)]
    public void Whichever_step_fails_the_next_start_finds_the_old_save_or_the_new(
        int firstFailure, int failures, int found)
    {
        Save(Old);

        FileManager.Disk = new FailingDisk(firstFailure, failures);
        bool saved = Save(New);
        FileManager.Disk = new Disk();

        Assert.Equal(found, Load().Stage);
        Assert.Equal(found == New, saved);
        Assert.Equal(saved, Log.TakeErrors().Length == 0);
    }

    [Theory]
    [InlineData("", "c")]
    [InlineData("cccccccccc", "ccccccccccc")]
    [InlineData("ccccccccccc", "c")]
    public void A_retry_writes_different_bytes(string before, string after)
    {
        FileManager.Disk = new FailingDisk(firstFailure: 1, failures: 1);
        FileManager.WriteFileDataToInternalPath(Record, new FileData(new Progress(New)) { correctField = before });
        Assert.Equal(after, FileManager.GetFileData(Record)!.correctField);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("another key")]
    [InlineData("another body")]
    [InlineData("no body")]
    [InlineData("a passing fault")]
    public void An_unreadable_save_is_logged_and_kept_and_the_game_starts_afresh(string damage)
    {
        Save(Old);
        Damage(damage);
        byte[] damaged = File.ReadAllBytes(MainFile);
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);

        Log.Written += Note;
        Assert.Equal(Fresh, Load().Stage);
        Log.Written -= Note;
        Save(New);

        Assert.Contains(lines, line => line.Contains("is unreadable"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Join(FileManager.internalPath, "progress_unreadable1.bytes")));
    }

    [Fact]
    public void The_backup_is_the_second_choice()
    {
        Save(Old);
        FileManager.ReadFileDataFromInternalPath(Record, openSucceedAndMakeBackup: true);
        Save(New);
        Damage("garbled");

        Assert.Equal(Old, Load().Stage);
    }

    [Fact]
    public void Saving_a_record_that_was_never_read_is_an_error()
    {
        Assert.NotNull(FileManager.GetFileData(Record));
        Assert.False(FileManager.WriteCacheToInternalPath(Record));
        Assert.Single(Log.TakeErrors());
        Assert.Empty(FileNames);
    }

    static bool Save(int stage) => FileManager.WriteFileDataToInternalPath(Record, new FileData(new Progress(stage)));

    static Progress Load() => FileManager.ReadFileBodyFromInternalPath<Progress>(Record)!;

    static void Damage(string how)
    {
        byte[] bytes = File.ReadAllBytes(MainFile);
        switch (how)
        {
            case "empty": File.WriteAllBytes(MainFile, []); break;
            case "truncated": File.WriteAllBytes(MainFile, bytes[..^16]); break;
            case "garbled": File.WriteAllBytes(MainFile, [.. bytes[..24], .. new byte[40], .. bytes[64..]]); break;
            case "another key": FileManager.encryptKey1 = "otherKey"; break;
            case "another body": FileManager.WriteFileDataToPath(MainFile, new FileData("text")); break;
            case "no body": FileManager.WriteFileDataToPath(MainFile, new FileData()); break;
            default: FileManager.Disk = new FailingDisk(firstFailure: 0, failures: 1); break;
        }
    }

    [Serializable]
    sealed class Progress(int stage)
    {
        public int Stage = stage;
    }

    /// <summary>Fails a run of operations, counted from 0. A write that fails leaves half of its bytes.</summary>
    sealed class FailingDisk(int firstFailure, int failures) : Disk
    {
        int _operations;

        public override byte[] Read(string path)
        {
            Operate();
            return base.Read(path);
        }

        public override void Write(string path, byte[] content)
        {
            base.Write(path, content[..(content.Length / 2)]);
            Operate();
            base.Write(path, content);
        }

        public override void Move(string source, string destination)
        {
            Operate();
            base.Move(source, destination);
        }

        void Operate()
        {
            int sinceFirst = _operations++ - firstFailure;
            if (sinceFirst >= 0 && sinceFirst < failures) throw new IOException("The disk has failed.");
        }
    }
}
