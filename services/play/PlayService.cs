/*
 * Stands between the game's screens and the platform's game service, adding activation, a stored
 * login choice, a cache of unlocked achievements and ready-made leaderboard rows. The calls that
 * open a leaderboard or achievement screen through OnceSignedIn sign the player in first, while
 * reporting a score or unlocking answers false when nobody is signed in. Answers come by callback,
 * at once where the service need not be asked.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// What the game asks of the game service: sign-in, the leaderboard, achievements and the cloud copy.
/// </summary>
public static partial class PlayService
{
    /// <summary>
    /// Ids whose unlocking the service has confirmed, so that a repeat is answered without a call.
    /// </summary>
    static readonly HashSet<string> AchievementCache = [];
    static bool _isInit;

    static PlayService() => Statics.OnReset(() =>
    {
        AchievementCache.Clear();
        _isInit = _isSaving = false;
    });

    static IGameService Service => PlatformServices.Game;

    public static void InitBuild()
    {
        if (_isInit) return;
        Service.Activate();
        _isInit = true;
    }

    /// <summary>
    /// False until InitBuild has run, and the order of the test keeps the service from being asked
    /// before it is activated.
    /// </summary>
    public static bool IsSigned() => _isInit && Service.IsSignedIn;

    public static void SignIn(Action<bool>? callback = null)
    {
        InitBuild();
        if (IsSigned())
        {
            Answer(true);
            return;
        }
        Service.SignIn(success =>
        {
            // The new session may belong to another account, for which the cached unlocks do not
            // hold.
            if (success) AchievementCache.Clear();
            Answer(success);
        });

        void Answer(bool success)
        {
            // Stored before the caller is told, so a callback that reads the setting finds the new
            // choice.
            Remember(success ? LoginChoice.SignedIn : LoginChoice.Declined);
            callback?.Invoke(success);
        }
    }

    public static void SignOut()
    {
        if (!IsSigned()) return;
        Service.SignOut();
        Remember(LoginChoice.Declined);
    }

    public static void ShowLeaderboardUI(string? boardID = null) => OnceSignedIn(() => LeaderboardUI(boardID));

    public static void LeaderboardUI(string? boardID) => Service.ShowLeaderboard(boardID is "" ? null : boardID);

    public static void ShowAchievementsUI() => OnceSignedIn(Service.ShowAchievements);

    public static void ReportScore(long score, string leaderboardID, Action<bool>? callback = null)
    {
        if (IsSigned()) Service.ReportScore(leaderboardID, score, success => callback?.Invoke(success));
        else callback?.Invoke(false);
    }

    /// <summary>Answers the player's rank and the rows, or (0, null) for an empty board.</summary>
    public static void GetLeaderboardRankData(string id, Action<int, List<RankData>?> callback) =>
        Service.LoadScores(id, page =>
        {
            if (page.Scores.Length == 0) Log.Info("Error retrieving leaderboardi");
            LoadRows(page, new RankData(Service.LocalUser.Name, 0, 0, isPlayer: true), callback);
        });

    public static void UnlockAchievement(string achievementID, Action<bool>? callback = null)
    {
        if (!IsSigned() || AchievementCache.Contains(achievementID))
        {
            // Signed in here means the id was cached, so the answer is true; otherwise it is
            // false.
            callback?.Invoke(IsSigned());
            return;
        }
        Service.Unlock(achievementID, success =>
        {
            if (success) AchievementCache.Add(achievementID);
            callback?.Invoke(success);
        });
    }

    /// <summary>No achievement counts steps.</summary>
    public static void IncrementAchievement(string achievementID, int step, Action<bool>? callback) { }

    /// <param name="playerOffPage">Stands last when the page does not hold the player.</param>
    internal static void LoadRows(ScorePage page, RankData playerOffPage, Action<int, List<RankData>?> callback)
    {
        if (page.Scores.Length == 0)
        {
            callback(0, null);
            return;
        }
        // Joins profiles to scores by user id. A user may stand on the page only once, as a
        // duplicate key throws.
        Dictionary<string, BoardScore> scores = page.Scores.ToDictionary(score => score.UserId);
        Service.LoadProfiles(scores.Keys, profiles =>
        {
            // Rows follow the order of the answered profiles, and a user without a profile gets no
            // row.
            List<RankData> rows = [.. profiles.Select(user =>
                new RankData(user.Name, scores[user.Id].Value, scores[user.Id].Rank, user.Id == Service.LocalUser.Id))];
            // Ensures that the search below finds a player. With ten others on the page and an own
            // rank of 57, eleven rows go out with the answer 57.
            if (!rows.Exists(row => row._isPlayer)) rows.Add(playerOffPage);
            callback(rows.First(row => row._isPlayer)._rank, rows);
        });
    }

    static void OnceSignedIn(Action action) => SignIn(success =>
    {
        if (success) action();
    });

    static void Remember(LoginChoice choice)
    {
        Log.Info($"Game service: {choice}");
        Settings.Set(MenuStartPage.LoginKey, (int)choice);
        Settings.Flush();
    }
}
