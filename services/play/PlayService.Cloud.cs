using System.Text;

namespace ZirkPackage.Brasswick;

// The cloud copy of the save. One operation runs at a time: the chooser, then opening, then a write or a read.
public static partial class PlayService
{
    public const string CoverMenu = "menuCover";

    /// <summary>Sent to the current machine once a cloud copy has replaced the save root.</summary>
    public const string LoadedEvent = "EXIT_LOAD";

    static bool _isSaving;

    public static void CloudSave()
    {
        if (IsSigned()) OpenCloudSaveData();
        else Toast("noConnect");
    }

    public static void CloudLoad()
    {
        if (IsSigned()) OpenCloudLoadData();
        else Toast("noConnect");
    }

    public static void OpenCloudSaveData()
    {
        _isSaving = true;
        Service.ChooseSavedGame(Localization.Get("cloudChooseSave"), mayEdit: true, OnSavedGameSelected);
    }

    public static void OpenCloudLoadData()
    {
        _isSaving = false;
        MenuManager.Instance.OpenMenu(CoverMenu);
        Service.ChooseSavedGame(Localization.Get("cloudChooseLoad"), mayEdit: false, OnSavedGameSelected);
    }

    /// <summary>A save makes up a name for a new saved game; a load has none to offer.</summary>
    public static string GetFileName(SavedGame metadata, bool isSave) =>
        metadata.Name == "" && isSave ? $"save{Platform.LocalNow.Ticks}" : metadata.Name;

    public static void SaveGame(SavedGame metadata, string text, double playedSeconds) =>
        SaveGame(metadata, Encoding.UTF8.GetBytes(text), playedSeconds);

    public static void SaveGame(SavedGame metadata, byte[] bytes, double playedSeconds) =>
        SaveGame(metadata, bytes, TimeSpan.FromSeconds(playedSeconds));

    public static void SaveGame(SavedGame metadata, byte[] bytes, TimeSpan playedTime)
    {
        UserData data = UserData.Instance;
        string description =
            $"Stage : {data._infinityGameData._newChallangeStageNum.Value}, Gold : {data.Point2().Value}";
        Service.Commit(metadata with { PlayedTime = playedTime, Description = description }, bytes, OnSavedGameWritten);
    }

    /// <summary>Makes the data the live save root and saves it. Data that cannot be repaired changes nothing.</summary>
    public static void NewUserData(UserData data)
    {
        GameCoreState core = GameCoreState.Instance;
        (UserData previous, bool wasChanged) = (core.userData, core._isUserDataChanged);
        try
        {
            Install(data);
        }
        catch
        {
            // The very same root, since the open screens listen to it.
            Install(previous);
            core._isUserDataChanged = wasChanged;
            throw;
        }
        Coroutine.Instance.StartExtraCoroutine(SaveWhenFree(core));
    }

    static void OnSavedGameSelected(SavedGame? metadata)
    {
        string name = metadata is null ? "" : GetFileName(metadata, _isSaving);
        Log.Info($"Saved game chosen: \"{name}\"");
        if (name == "") GiveUp("noCloud");
        else Service.OpenSavedGame(name, OnSavedGameOpened);
    }

    static void OnSavedGameOpened(SavedGame? metadata)
    {
        if (metadata is null) GiveUp("noCloud");
        else if (_isSaving) SaveLiveData(metadata);
        else Service.Read(metadata, OnSavedGameLoaded);
    }

    static void SaveLiveData(SavedGame metadata)
    {
        GameCoreState.SaveUserData();
        // The date stands in for the played time, so that of two copies the more recent wins.
        // A snapshot holds what the live root keeps out of play, as the save does.
        byte[] data = FileManager.ToByteArray(UserData.Instance.Snapshot());
        SaveGame(metadata, data, UserData.Instance._recentPlayTime.Value);
    }

    static void OnSavedGameWritten(bool success) => Toast(success ? "cloudSaveOK" : "cloudSaveNO");

    internal static void OnSavedGameLoaded(byte[]? bytes)
    {
        try
        {
            NewUserData(
                FileManager.ByteArrayToObject<UserData>(bytes ?? throw new IOException("It could not be read.")));
        }
        catch (Exception error) when (error is IOException || PlayerFile.IsContentError(error))
        {
            Log.Warning($"The cloud copy was refused: {error.Message}");
            GiveUp("cloudLoadNO");
            return;
        }
        // A fault of the reader or of the repair is not the copy's: it goes on as an error, for tests and tools to
        // see, while the player hears the truth, that nothing was changed.
        catch
        {
            GiveUp("cloudLoadNO");
            throw;
        }
        CloseCover();
        FsmEntity.Send(LoadedEvent);
    }

    static void Install(UserData data)
    {
        FileManager.GetFileData(GameCoreState.RecordName)?.fileBody = data;
        GameCoreState.Instance.userData = UserData.Instance = data;
        data.Init();
    }

    static IEnumerator<Wait> SaveWhenFree(GameCoreState core)
    {
        core._isUserDataChanged = true;
        while (core._isInSaving) yield return Wait.Frame;
        GameCoreState.SaveUserData();
    }

    static void GiveUp(string textKey)
    {
        CloseCover();
        Toast(textKey);
    }

    static void CloseCover() => MenuManager.Instance.IfAlive()?.CloseMenu(CoverMenu);

    static void Toast(string textKey) => ToasterMessage.Instance.IfAlive()?.PopMessage(Localization.Get(textKey));
}
