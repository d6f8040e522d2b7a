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
    // From a write that failed until one gets through, what was done since the last good save is only in memory.
    volatile bool _hasFailedWrite;
    // Until a write of this sitting gets through, nothing shows that the folder takes the save at all.
    volatile bool _hasWritten;
    // The player hears of the first failure of a sitting only; the quit box tells whether the last one got through.
    volatile bool _isFailureUntold;
    volatile bool _isFailureTold;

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

        (_isInSaving, _hasFailedWrite, _hasWritten) = (false, false, false);
        (_isFailureUntold, _isFailureTold) = (false, false);
        userData.Init();
        if (record?.unknownMembers is { Count: > 0 } unknown) FileManager.KeepBeforeSavingOver(RecordName, unknown);
    }

    /// <summary>
    /// Saves what has changed and waits for it: true when everything is on disk, false when the write failed, so that
    /// nothing claims that the progress is kept. The first call of a sitting writes in any case, to find out.
    /// </summary>
    public bool SaveAndWait()
    {
        WaitForWrite();
        mSaveUserData(ignoreDataChangeFlag: !_hasWritten);
        WaitForWrite();
        return !_hasFailedWrite && !_isUserDataChanged;
    }

    /// <summary>True once, on the main thread, after the first write of this sitting that failed.</summary>
    public bool TakeUntoldFailure()
    {
        if (!_isFailureUntold) return false;
        (_isFailureUntold, _isFailureTold) = (false, true);
        return true;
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
        bool isWritten = FileManager.WriteFileDataToInternalPath(RecordName, snapshot);
        if (!isWritten)
        {
            _isUserDataChanged = true;
            if (!_isFailureTold) _isFailureUntold = true;
        }
        _hasFailedWrite = !isWritten;
        _hasWritten |= isWritten;
        _isInSaving = false;
    }
}
