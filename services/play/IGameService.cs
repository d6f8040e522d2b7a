namespace ZirkPackage.Brasswick;

/// <summary>
/// Accounts, leaderboards, achievements and saved games. Every call that takes a receiver answers it exactly once,
/// through the <see cref="Mailbox"/>; a null answer means failed or cancelled.
/// </summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    PlayerProfile LocalUser { get; }

    void Activate();

    void SignIn(Action<bool> answer);

    void SignOut();

    void ReportScore(string boardId, long score, Action<bool> answer);

    /// <summary>The first page of the board, in rank order.</summary>
    void LoadScores(string boardId, Action<ScorePage> answer);

    void LoadProfiles(IEnumerable<string> userIds, Action<PlayerProfile[]> answer);

    void Unlock(string achievementId, Action<bool> answer);

    /// <summary>Null shows all boards.</summary>
    void ShowLeaderboard(string? boardId);

    void ShowAchievements();

    /// <summary>
    /// With <paramref name="mayEdit"/> the player can also delete, or pick a new game, which has no name.
    /// </summary>
    void ChooseSavedGame(string title, bool mayEdit, Action<SavedGame?> answer);

    /// <summary>Of copies that conflict, the one played longest wins.</summary>
    void OpenSavedGame(string name, Action<SavedGame?> answer);

    void Commit(SavedGame game, byte[] content, Action<bool> answer);

    void Read(SavedGame game, Action<byte[]?> answer);
}

public sealed record PlayerProfile(string Id, string Name);

public sealed record BoardScore(string UserId, long Value, int Rank);

/// <param name="Own">The local user's score, even if it is not on the page.</param>
public sealed record ScorePage(BoardScore[] Scores, BoardScore? Own);

public sealed record SavedGame(
    string Name, string Description = "", TimeSpan PlayedTime = default, DateTime Written = default);
