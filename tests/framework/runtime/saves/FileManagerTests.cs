/*
 * Checks that a player's progress survives failing disks, damaged files, missing ciphers and saves
 * from later builds. Most tests store a record with Save, harm the file with Damage or swap
 * PlayerFile.Disk for one that fails, and then see what Load returns, which files remain and what
 * FileManager.notices reports. A save writes a copy, reads it back and renames it over the main
 * file, and many expected results follow from that order. The keys, the disk, the cipher factory
 * and the notices are static, so a test that swaps the disk puts a working one back before it
 * checks what was stored.
 */
using System.Security.Cryptography;
using ZirkPackage;

namespace Tests;

public sealed class FileManagerTests : WorldTest
{
    const string Record = "progress";
    /// <summary>
    /// Fresh is what the registered default holds, so loading it means that no stored save was
    /// used. Old and New tell the earlier save from the later one.
    /// </summary>
    const int Fresh = 0, Old = 1, New = 2;

    /// <summary>
    /// The keys are static and one kind of damage changes the first, so they are set anew for every
    /// test. DES needs exactly eight bytes for the key and eight for the vector.
    /// </summary>
    public FileManagerTests()
    {
        (FileManager.encryptKey1, FileManager.encryptKey2) = ("testKey1", "testKey2");
        FileManager.RegisterRecord(Record, () => new Progress(Fresh));
    }

    static string MainFile => Path.Join(FileManager.internalPath, "progress.bytes");

    /// <summary>
    /// Where a save goes before it replaces the main file. One found at start is left from a save
    /// that was cut short.
    /// </summary>
    static string CopyFile => Path.Join(FileManager.internalPath, "progress_copy.bytes");

    /// <summary>
    /// Lists folders, links and pipes as well as files, so whatever was set aside shows up whatever
    /// its kind.
    /// </summary>
    static string[] FileNames =>
        [.. Directory.GetFileSystemEntries(FileManager.internalPath).Select(file => Path.GetFileName(file)).Order()];

    [Fact]
    public void A_first_run_gets_the_default_and_saves_its_changes_to_it()
    {
        Progress progress = Load();
        Assert.Equal(Fresh, progress.Stage);

        // Changing the loaded object is enough, because the cached record that gets written holds
        // this same object.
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
        // Deciphers with the platform's own DES rather than the code under test, so a change of
        // key, vector, mode or padding that FileManager could still read back would fail here.
        using var cipher = DES.Create();
#pragma warning restore CA5351
        cipher.Key = "testKey1"u8.ToArray();
        byte[] plain = cipher.DecryptCbc(File.ReadAllBytes(MainFile), "testKey2"u8, PaddingMode.PKCS7);

        // The decoder reads the type name without creating the object, which ties the test to the
        // stored format and not to the reader.
        Assert.Equal(
            "ZirkPackage.FileData", System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(plain)).TypeName.FullName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]                      // a whole block, padded with another
    [InlineData(5000)]
    public void The_managed_cipher_gives_the_platform_s_bytes_and_each_reads_the_other(int length)
    {
        byte[] plain = [.. Enumerable.Range(0, length).Select(index => (byte)(index * 37))];
        (byte[] key, byte[] vector) = ("testKey1"u8.ToArray(), "testKey2"u8.ToArray());

        byte[] byPlatform = SaveCipher.WithPlatform(plain, key, vector, isEnciphering: true);
        byte[] byManaged = SaveCipher.Managed(plain, key, vector, isEnciphering: true);

        // Padding adds 1 to 8 bytes, never none: 7 bytes become 8, 8 become 16, and 5000 become
        // 5008.
        Assert.Equal(length / 8 * 8 + 8, byManaged.Length);
        Assert.Equal(byPlatform, byManaged);
        Assert.Equal(plain, SaveCipher.Managed(byPlatform, key, vector, isEnciphering: false));
        Assert.Equal(plain, SaveCipher.WithPlatform(byManaged, key, vector, isEnciphering: false));
    }

    [Theory]
    [InlineData("not supported")]
    [InlineData("a cipher error")]
    public void Where_the_platform_has_no_DES_the_saves_still_work_and_keep_their_bytes(string missing)
    {
        Save(Old);
        byte[] plain = FileManager.ToByteArray(new FileData(new Progress(New)));
        // Made before the factory is replaced, as the reference for what the managed cipher has to
        // produce.
        byte[] byPlatform = FileManager.Encipher(plain);
        int created = 0;
        SaveCipher.CreatePlatformCipher = () =>
        {
            created++;
            throw missing == "not supported"
                ? new PlatformNotSupportedException("No DES here.")
                : new CryptographicException("Unknown error (0xc1000002)");
        };

        Assert.Equal(Old, Load().Stage);
        Assert.Equal(byPlatform, FileManager.Encipher(plain));
        Assert.True(Save(New));
        // A load, an encipherment and a save made one attempt between them, so the failure is
        // remembered and the platform is not asked again.
        Assert.Equal(1, created);

        SaveCipher.CreatePlatformCipher = DES.Create;
        // Reads, with the factory restored, the save that was written without it, as after a move
        // back to a platform that has DES.
        Assert.Equal(New, Load().Stage);
        Assert.Empty(Log.TakeErrors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]                   // and this save fails, so the next keeps the file first
    public void A_save_with_members_of_a_later_build_is_kept_once_before_this_build_saves_over_it(bool isDiskFailing)
    {
        // Level is as long as Stage, so overwriting the name in place keeps the stored lengths
        // valid. The result is a sound save with a member that this build does not know.
        byte[] plain = FileManager.ToByteArray(new FileData(new Progress(Old)));
        "Level"u8.CopyTo(plain.AsSpan(plain.AsSpan().IndexOf("Stage"u8)));
        byte[] later = FileManager.Encipher(plain);
        Directory.CreateDirectory(FileManager.internalPath);
        File.WriteAllBytes(MainFile, later);
        string kept = Path.Join(FileManager.internalPath, "progress_unreadable1.bytes");

        FileData read = FileManager.ReadFileDataFromInternalPath(Record)!;
        Assert.Equal(["Progress.Level"], read.unknownMembers);
        // This only announces the file that will be kept. Nothing is copied until a save is about
        // to replace the original, which is why the kept file does not exist yet.
        FileManager.KeepBeforeSavingOver(Record, read.unknownMembers!);
        Assert.Equal(
            new StoredFileNotice(Record, kept, IsSetAside: false) { Text = FileManager.KeptForLaterText },
            Assert.Single(FileManager.notices));
        Assert.False(File.Exists(kept));
        if (isDiskFailing)
        {
            // The failed save must leave the main file whole and no half-written kept file behind,
            // and the duty to keep it must pass to the next save.
            PlayerFile.Disk = new FailingDisk(firstFailure: 1, failures: 1);
            Assert.False(Save(New));
            Assert.Equal(later, File.ReadAllBytes(MainFile));
            Assert.False(File.Exists(kept));
            Log.TakeErrors();
        }
        Assert.True(Save(New));
        // The second save replaces a file of this build, so it must not keep another; the file
        // list below would show it.
        Assert.True(Save(New));

        Assert.Equal(later, File.ReadAllBytes(kept));
        Assert.Equal(["progress.bytes", "progress_unreadable1.bytes"], FileNames);
        Assert.Equal(New, Load().Stage);
        Assert.Empty(FileManager.ReadFileDataFromInternalPath(Record)!.unknownMembers!);
    }

    /// <summary>
    /// Operation 0 writes the copy, 1 reads it back and 2 renames it. Only a failed check is
    /// retried: with (1, 1) the retry runs as operations 2 to 4 and succeeds, while with (1, 2) its
    /// write, operation 2, fails as well. A failed write or rename ends the save at once.
    /// </summary>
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

        PlayerFile.Disk = new FailingDisk(firstFailure, failures);
        bool saved = Save(New);
        PlayerFile.Disk = new Disk();

        Assert.Equal(found, Load().Stage);
        Assert.Equal(found == New, saved);
        // A failed save logs an error; one that went through on its retry logs none.
        Assert.Equal(saved, Log.TakeErrors().Length == 0);
    }

    /// <summary>
    /// The field grows by one letter for a retry, and at eleven letters it starts again at one, so
    /// the bytes differ from those of the failed attempt without growing for ever.
    /// </summary>
    [Theory]
    [InlineData("", "c")]
    [InlineData("cccccccccc", "ccccccccccc")]
    [InlineData("ccccccccccc", "c")]
    public void A_retry_writes_different_bytes(string before, string after)
    {
        // Operation 1 is the check of the copy, the one step whose failure leads to a retry.
        PlayerFile.Disk = new FailingDisk(firstFailure: 1, failures: 1);
        FileManager.WriteFileDataToInternalPath(Record, new FileData(new Progress(New)) { correctField = before });
        Assert.Equal(after, FileManager.GetFileData(Record)!.correctField);
    }

    [LinuxTheory("Links and pipes are made as on Linux.")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("another key")]
    [InlineData("another body")]
    [InlineData("no body")]
    [InlineData("longer than any save")]
    [InlineData("a folder")]
    [InlineData("a link to a folder")]
    [InlineData("a link to nothing")]
    [InlineData("a pipe")]
    public void A_damaged_save_is_set_aside_once_and_the_title_is_told_where(string damage)
    {
        Save(Old);
        Damage(damage);
        // Taken before loading, to show that what was set aside is the same thing, untouched, and
        // not a new file under its name.
        string before = Fingerprint(MainFile);
        string kept = Path.Join(FileManager.internalPath, "progress_unreadable1.bytes");
        List<string> lines = [];
        void Note(LogLevel level, string line) => lines.Add(line);

        Log.Written += Note;
        Assert.Equal(Fresh, Load().Stage);
        // The event is static, so a handler left on it would go on collecting lines after this
        // test.
        Log.Written -= Note;
        // The next start, before anything was saved, finds nothing more to set aside.
        Assert.Equal(Fresh, Load().Stage);

        Assert.Contains(lines, line => line.Contains("is unreadable"));
        Assert.Equal(["progress_unreadable1.bytes"], FileNames);
        Assert.Equal(before, Fingerprint(kept));
        Assert.Equal(new StoredFileNotice(Record, kept, IsSetAside: true), Assert.Single(FileManager.notices));
        Assert.True(Save(New));
        Assert.Equal(New, Load().Stage);
    }

    [Fact]
    public void A_link_to_a_good_save_is_followed()
    {
        Save(Old);
        string target = Path.Join(FileManager.internalPath, "elsewhere.bytes");
        // The save now lies under another name with a link in its old place. Unlike the links to a
        // folder or to nothing above, this one leads to a readable save and must not be set aside.
        File.Move(MainFile, target);
        File.CreateSymbolicLink(MainFile, target);

        Assert.Equal(Old, Load().Stage);
        Assert.True(Save(New));

        Assert.Equal(New, Load().Stage);
        Assert.Empty(FileManager.notices);
    }

    [Theory]
    [InlineData("an input error")]
    [InlineData("no permission")]
    [InlineData("no permission to rename")]
    public void A_save_that_cannot_be_opened_or_set_aside_is_left_as_it_is_and_not_saved_over(string failure)
    {
        Save(Old);
        // For this case the read has to succeed and find damage, so that the load gets as far as
        // the rename that is refused.
        if (failure == "no permission to rename") Damage("garbled");
        byte[] stored = File.ReadAllBytes(MainFile);
        PlayerFile.Disk = new RefusingDisk(failure);

        Assert.Equal(Fresh, Load().Stage);
        PlayerFile.Disk = new Disk();
        // The disk works again, yet the save is still refused: the player's file was never read,
        // and writing now would destroy it.
        Assert.False(Save(New));

        Assert.Equal(stored, File.ReadAllBytes(MainFile));
        Assert.Equal(["progress.bytes"], FileNames);
        Assert.Equal(new StoredFileNotice(Record, MainFile, IsSetAside: false), Assert.Single(FileManager.notices));
        Assert.Empty(Log.TakeErrors());
    }

    /// <summary>
    /// A copy that reads wins over a missing or damaged main file. If neither reads, the default is
    /// used, and a missing main file then brings no notice, even with a broken copy beside it.
    /// </summary>
    [Theory]
    [InlineData("missing", true, New, FileManager.CopyFoundText, "progress.bytes")]
    [InlineData("empty", true, New, FileManager.CopyTakenText, "progress_unreadable1.bytes")]
    [InlineData("garbled", true, New, FileManager.CopyTakenText, "progress_unreadable1.bytes")]
    [InlineData("missing", false, Fresh, null, null)]
    [InlineData("garbled", false, Fresh, StoredFileNotice.SetAsideText, "progress_unreadable1.bytes")]
    public void A_copy_that_reads_takes_the_place_of_a_missing_or_damaged_save_and_the_title_is_told(
        string main, bool copyReads, int found, string? told, string? named)
    {
        Save(Old);
        // A save that stopped after its copy was written and checked, and before the copy replaced the main file.
        FileManager.WriteFileDataToPath(CopyFile, new FileData(new Progress(New)));
        // Enciphered lengths are multiples of 8, so cutting 9 bytes leaves a broken last block
        // that cannot be deciphered.
        if (!copyReads) File.WriteAllBytes(CopyFile, File.ReadAllBytes(CopyFile)[..^9]);
        if (main == "missing") File.Delete(MainFile);
        else Damage(main);

        Assert.Equal(found, Load().Stage);
        // A copy that reads becomes the main file and so is gone from its own place; a broken one
        // stays where it was.
        Assert.Equal(!copyReads, File.Exists(CopyFile));
        Assert.Equal(
            told is null ? [] : [$"{told} {named}"],
            FileManager.notices.Select(notice => $"{notice.Text} {Path.GetFileName(notice.File)}"));
        // A save that dies while it writes its copy cannot take away what the copy held.
        PlayerFile.Disk = new FailingDisk(firstFailure: 0, failures: int.MaxValue);
        // This leaves half a save in the copy's place. The load below still finds the earlier
        // result, because a good copy had already become the main file.
        Assert.False(Save(Fresh));
        PlayerFile.Disk = new Disk();
        Log.TakeErrors();
        Assert.Equal(found, Load().Stage);
    }

    [Fact]
    public void A_fault_of_the_reader_is_an_error_and_leaves_the_save_where_it_is()
    {
        FileManager.RegisterRecord("keys", () => new Keys());
        var keys = new Keys();
        keys.Counts[new Key()] = 1;
        Assert.True(FileManager.WriteFileDataToInternalPath("keys", new FileData(keys)));
        byte[] stored = File.ReadAllBytes(Path.Join(FileManager.internalPath, "keys.bytes"));

        // Rebuilding the dictionary hashes its keys, so the read now fails inside the game's own
        // code although the file is sound. Such an exception must reach the caller; taking it for
        // damage would set a good save aside.
        Key.IsBroken = true;
        try
        {
            Assert.Throws<InvalidOperationException>(() => FileManager.ReadFileDataFromInternalPath("keys"));
        }
        finally
        {
            // Static, so it would otherwise break the keys in later tests too.
            Key.IsBroken = false;
        }
        Assert.Equal(["keys.bytes"], FileNames);
        Assert.Equal(stored, File.ReadAllBytes(Path.Join(FileManager.internalPath, "keys.bytes")));
        Assert.Empty(FileManager.notices);
    }

    [Fact]
    public void The_backup_is_the_second_choice()
    {
        Save(Old);
        // Reading with this argument stores the good save as the backup. It therefore holds Old,
        // and the save of New that follows does not change it.
        FileManager.ReadFileDataFromInternalPath(Record, openSucceedAndMakeBackup: true);
        Save(New);
        Damage("garbled");

        Assert.Equal(Old, Load().Stage);
    }

    [Fact]
    public void Saving_a_record_that_was_never_read_is_an_error()
    {
        // A cached default exists without a read, but writing it could replace a stored save that
        // nobody has looked at, so the write is refused.
        Assert.NotNull(FileManager.GetFileData(Record));
        Assert.False(FileManager.WriteCacheToInternalPath(Record));
        Assert.Single(Log.TakeErrors());
        Assert.Empty(FileNames);
    }

    static bool Save(int stage) => FileManager.WriteFileDataToInternalPath(Record, new FileData(new Progress(stage)));

    static Progress Load() => FileManager.ReadFileBodyFromInternalPath<Progress>(Record)!;

    /// <summary>
    /// Needs a save in place, since it starts by reading the main file. A name without a case of
    /// its own goes to Replace, where an unknown one ends as a pipe.
    /// </summary>
    static void Damage(string how)
    {
        byte[] bytes = File.ReadAllBytes(MainFile);
        switch (how)
        {
            case "empty": File.WriteAllBytes(MainFile, []); break;
            // Sixteen bytes are two whole cipher blocks, so the length stays valid and the damage
            // has to be noticed later than by a length check.
            case "truncated": File.WriteAllBytes(MainFile, bytes[..^16]); break;
            // Bytes 24 to 63, five whole blocks, become zero. The length and the end of the file
            // stay as they were, so the fault lies in the content, not in the padding.
            case "garbled": File.WriteAllBytes(MainFile, [.. bytes[..24], .. new byte[40], .. bytes[64..]]); break;
            // The file stays as it is; it is the reader that can no longer decipher it.
            case "another key": FileManager.encryptKey1 = "otherKey"; break;
            case "another body": FileManager.WriteFileDataToPath(MainFile, new FileData("text")); break;
            case "no body": FileManager.WriteFileDataToPath(MainFile, new FileData()); break;
            // 3 GiB is more than one byte array can hold, so reading the whole file into memory
            // cannot work.
            case "longer than any save": SparseFile(MainFile, length: 3L << 30); break;
            default: Replace(MainFile, how); break;
        }
    }

    /// <summary>Puts something else than a file in the file's place.</summary>
    static void Replace(string file, string how)
    {
        // Lies outside the save folder, so it does not appear in FileNames. For a link to nothing
        // it is never created.
        string other = Path.GetFullPath(Path.Join(FileManager.internalPath, "..", "other"));
        File.Delete(file);
        if (how == "a folder") Directory.CreateDirectory(file);
        else if (how == "a link to a folder") File.CreateSymbolicLink(file, Directory.CreateDirectory(other).FullName);
        else if (how == "a link to nothing") File.CreateSymbolicLink(file, other);
        else Pipe.Make(file);
    }

    /// <summary>
    /// Setting the length without writing lets the file system store the gap without using the
    /// space.
    /// </summary>
    static void SparseFile(string file, long length)
    {
        using var stream = new FileStream(file, FileMode.Create);
        stream.SetLength(length);
    }

    /// <summary>What stands at a path, as far as a test can tell without opening a pipe.</summary>
    static string Fingerprint(string path)
    {
        var entry = new FileInfo(path);
        // Files above 1 MiB are told apart by length, which spares reading the 3 GiB one. Other
        // kinds are described, not opened, because opening a pipe to read would wait for a writer.
        return FileKinds.Of(path) switch
        {
            FileKind.Regular when entry.Length > 1 << 20 => $"long {entry.Length}",
            FileKind.Regular => Convert.ToHexString(File.ReadAllBytes(path)),
            FileKind kind => $"{kind} {entry.LinkTarget}",
        };
    }

    [Serializable]
    sealed class Progress(int stage)
    {
        /// <summary>
        /// The name is part of the stored format, and one test overwrites it with another of five
        /// letters, so renaming it breaks that test.
        /// </summary>
        public int Stage = stage;
    }

    [Serializable]
    sealed class Keys
    {
        public Dictionary<Key, int> Counts = [];
    }

    /// <summary>A key whose hash can be made to fail, as a fault in the game's own code would.</summary>
    [Serializable]
    sealed class Key
    {
        /// <summary>
        /// Static because the reader creates its own keys, which a test could not reach one by one.
        /// </summary>
        public static bool IsBroken;

        public override int GetHashCode() => IsBroken ? throw new InvalidOperationException("A planted fault.") : 1;

        public override bool Equals(object? other) => other is Key;
    }

    /// <summary>Refuses every read of the save, or every rename, as a disk or a folder without rights would.</summary>
    sealed class RefusingDisk(string failure) : Disk
    {
        public override byte[] Read(string path) => failure switch
        {
            "an input error" => throw new IOException("Input/output error"),
            "no permission" => throw new UnauthorizedAccessException("Access to the path is denied."),
            _ => base.Read(path),
        };

        /// <summary>
        /// Refuses whatever the failure is called, but matters only where the read went through and
        /// found damage.
        /// </summary>
        public override void SetAside(string source, string destination) =>
            throw new UnauthorizedAccessException("Access to the path is denied.");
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

        /// <summary>
        /// The half is on the disk before the operation can fail, and the full content replaces it
        /// if it does not.
        /// </summary>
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

        /// <summary>
        /// With firstFailure 1 and failures 2, the operations 0 to 3 give -1, 0, 1 and 2, so 1 and
        /// 2 fail. Failed operations count too. Comparing the difference avoids adding the two
        /// numbers, which would overflow when failures is int.MaxValue.
        /// </summary>
        void Operate()
        {
            int sinceFirst = _operations++ - firstFailure;
            if (sinceFirst >= 0 && sinceFirst < failures) throw new IOException("The disk has failed.");
        }
    }
}
