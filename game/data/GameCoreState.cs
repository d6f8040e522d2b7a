namespace ZirkPackage.Brasswick;

/// <summary>
/// Owns the live save root: reads it at start-up, and writes a snapshot of it on a thread when asked.
/// </summary>
public sealed class GameCoreState : ModelStable<GameCoreState>
{
    public const string RecordName = "userData";

    const string SavingMark = "mSave";

    public static ZirkAction OnUserDataSaveEnter;

    /// <summary>Raised once the write has been started, not when it is done.</summary>
    public static ZirkAction OnUserDataSaveExit;

    [RunTime] public UserData userData = new();
    /// <summary>Set by whoever changes saved state, and by the writing thread when it fails.</summary>
    [RunTime] public volatile bool _isUserDataChanged;
    [RunTime] public volatile bool _isInSaving;

    Task? _mSaving;

    static GameCoreState() => Statics.OnReset(() => OnUserDataSaveEnter = OnUserDataSaveExit = default);

    /// <summary>Saves if anything has changed.</summary>
    public static void SaveUserData() => Instance.mSaveUserData(ignoreDataChangeFlag: false);

    public override void Init()
    {
        base.Init();
        FileManager.RegisterRecord(RecordName, () => new UserData());
        var record = FileManager.ReadFileDataFromInternalPath(RecordName);
        if (record?.fileBody is UserData stored) userData = stored;
        else FileManager.fileCache[RecordName] = new FileData(userData);

        _isInSaving = false;
        userData.Init();
    }

    public void mSaveUserData(bool ignoreDataChangeFlag)
    {
        if (!ignoreDataChangeFlag && !_isUserDataChanged)
        {
            Log.Info("No need to save");
            return;
        }
        if (_isInSaving)
        {
            Log.Info("is already in saving");
            _isUserDataChanged = true;
            return;
        }

        if (userData._gameData._life.Value <= 0) userData._gameData._isStarted = false;
        _isUserDataChanged = false;
        OnUserDataSaveEnter.Raise();
        ObjectLinker.Instance?.GetObject(SavingMark)?.SetActive(true);
        StartWriting();
        OnUserDataSaveExit.Raise();
        Log.Info("save!");
    }

    public void ReRandomizeMap() => userData._gameData.RandomizeAreaMap();

    internal void WaitForWrite() => _mSaving?.Wait();

    /// <summary>The program is ending: returns when everything is on disk, or the last attempt has failed.</summary>
    protected override void OnDisable()
    {
        WaitForWrite();
        mSaveUserData(ignoreDataChangeFlag: false);
        WaitForWrite();
        base.OnDisable();
    }

    void StartWriting()
    {
        FileManager.interalPathCache = "";
        FileManager.interalPathCache = FileManager.internalPath;
        var snapshot = new FileData(userData.Snapshot());

        _isInSaving = true;
        // A pooled thread: starting a new one makes the frame wait until the system has scheduled it.
        _mSaving = Task.Run(() => Write(snapshot));
    }

    void Write(FileData snapshot)
    {
        if (!FileManager.WriteFileDataToInternalPath(RecordName, snapshot)) _isUserDataChanged = true;
        _isInSaving = false;
    }
}
