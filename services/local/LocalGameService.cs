namespace ZirkPackage.Brasswick;

/// <summary>A game service in two files of the data folder: one profile with its records, and one saved game.</summary>
public sealed class LocalGameService : IGameService
{
    public const string RecordsFile = "records.json", SlotFile = "cloudSlot.json";

    /// <summary>Tells the title of records that were set aside: {0} is the file's name, {1} its folder.</summary>
    public const string SetAsideText = "recordsSetAside";

    const string LocalId = "local";
    const int PageSize = 10;
    // Far beyond a score for every board and an unlock for every achievement.
    const long LongestRecords = 1 << 20;
    // A save at its longest, in Base64.
    const long LongestSlot = 128L << 20;

    readonly JsonFile<Records> _records = new(RecordsFile, LongestRecords, keepsGarbled: true);
    readonly JsonFile<Slot> _slot = new(SlotFile, LongestSlot);

    public bool IsSignedIn { get; private set; }

    public PlayerProfile LocalUser => new(LocalId, Localization.Get("localPlayer"));

    static LocalServiceTables Tables => LocalServiceTables.Instance;

    /// <summary>Reads the records once, so that the title can tell of records that had to be set aside.</summary>
    public void Activate()
    {
        Log.Info($"The game service keeps its records in {Platform.DataFolder}");
        ReadRecords();
    }

    public void SignIn(Action<bool> answer) => Mailbox.Instance.Post(() => answer(IsSignedIn = true));

    public void SignOut() => IsSignedIn = false;

    public void ReportScore(string boardId, long score, Action<bool> answer)
    {
        if (ReadRecords() is not { } records)
        {
            Mailbox.Instance.Post(answer, false);
            return;
        }
        bool isBest = !records.BestScores.TryGetValue(boardId, out long best) || score > best;
        if (isBest) records.BestScores[boardId] = score;
        Mailbox.Instance.Post(answer, !isBest || _records.Write(records));
    }

    public void LoadScores(string boardId, Action<ScorePage> answer)
    {
        IEnumerable<BoardScore> scores = Tables.houseScores.Select(house => new BoardScore(house.name, house.score, 0));
        if (ReadRecords()?.BestScores.TryGetValue(boardId, out long best) == true)
            scores = scores.Append(new(LocalId, best, 0));

        BoardScore[] ranked =
            [.. scores.OrderByDescending(score => score.Value).Select((score, i) => score with { Rank = i + 1 })];
        Mailbox.Instance.Post(
            answer, new([.. ranked.Take(PageSize)], Array.Find(ranked, score => score.UserId == LocalId)));
    }

    public void LoadProfiles(IEnumerable<string> userIds, Action<PlayerProfile[]> answer) =>
        Mailbox.Instance.Post(answer, [.. userIds.Select(id => id == LocalId ? LocalUser : new PlayerProfile(id, id))]);

    public void Unlock(string achievementId, Action<bool> answer)
    {
        var achievement = Array.Find(Tables.achievements, each => each.id == achievementId);
        if (achievement is null) Misses.Record(NameKind.Asset, $"achievement {achievementId}");
        Mailbox.Instance.Post(answer, achievement is not null && Award(achievement));
    }

    public void ShowLeaderboard(string? boardId) =>
        PlayService.GetLeaderboardRankData(boardId ?? ServiceIds.TotalScoreBoard,
            (_, rows) => Open<LocalLeaderboardScreen>("localLeaderboard")?.Show(rows ?? []));

    public void ShowAchievements() =>
        Open<LocalAchievementsScreen>("localAchievements")?.Show(Tables.achievements, ReadRecords()?.Unlocked ?? []);

    public void ChooseSavedGame(string title, bool mayEdit, Action<SavedGame?> answer)
    {
        // A garbled slot is still offered, so that the player hears that it is broken and can replace it.
        SavedGame? held =
            _slot.Exists ? _slot.Read()?.Game ?? new(SlotFile, Localization.Get("cloudUnreadable")) : null;
        if (Open<LocalSlotChooser>("localSlotChooser") is not { } chooser) Mailbox.Instance.Post(answer, null);
        else chooser.Ask(title, held, mayEdit ? _slot.Delete : null, chosen => Mailbox.Instance.Post(answer, chosen));
    }

    public void OpenSavedGame(string name, Action<SavedGame?> answer) => Mailbox.Instance.Post(answer, new(name));

    public void Commit(SavedGame game, byte[] content, Action<bool> answer) =>
        Mailbox.Instance.Post(answer, _slot.Write(new Slot(game with { Written = Platform.LocalNow }, content)));

    public void Read(SavedGame game, Action<byte[]?> answer) => Mailbox.Instance.Post(answer, _slot.Read()?.Content);

    static T? Open<T>(string name) where T : Menu => MenuManager.Instance.IfAlive()?.OpenMenu<T>(name);

    /// <summary>
    /// Null while the file is there but cannot be read: whatever is written then would replace it. Records set aside
    /// are begun afresh, and the player is told where the old ones are.
    /// </summary>
    Records? ReadRecords()
    {
        FileRead<Records> read = _records.Take();
        if (read.Outcome == FileOutcome.SetAside)
            FileManager.notices.Add(new(RecordsFile, read.File, IsSetAside: true) { Text = SetAsideText });
        return read.Outcome is FileOutcome.Missing or FileOutcome.Read or FileOutcome.SetAside
            ? read.Value ?? new Records([], [])
            : null;
    }

    bool Award(LocalServiceTables.Achievement achievement)
    {
        if (ReadRecords() is not { } records) return false;
        if (!records.Unlocked.TryAdd(achievement.id, Platform.LocalNow)) return true;
        if (!_records.Write(records)) return false;

        string news = string.Format(Localization.Get("achievementUnlocked"), Localization.Get(achievement.title));
        ToasterMessage.Instance.IfAlive()?.PopMessage(news, achievement.icon, "success");
        return true;
    }

    sealed record Records(Dictionary<string, long> BestScores, Dictionary<string, DateTime> Unlocked);

    internal sealed record Slot(SavedGame Game, byte[] Content);
}
