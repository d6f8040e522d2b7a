/*
 * Checks scores, achievements and the files behind them through PlayService, and also how match
 * requests are answered and boss clears are named. The board tests set the player against house
 * scores: they sign in, report a score, and compare the ranking that Rows returns as "rank name
 * score". Answers arrive by callback, some only after a few frames, so the helpers step the world.
 * The records live in a file in the data folder, which some tests write or damage by hand.
 */
using System.Text;
using ZirkPackage;
using ZirkPackage.Brasswick;

namespace Tests;

public class GameServiceTests : MenuTest
{
    const string Board = ServiceIds.TotalScoreBoard;

    public GameServiceTests()
    {
        SpawnMenus();
        // With these rivals a score of 950 ranks the player first, 500 second and 0 third.
        LocalServiceTables.Instance.houseScores =
            [new() { name = "Ada", score = 900 }, new() { name = "Tom", score = 100 }];
    }

    [Fact]
    public void Nothing_is_recorded_while_signed_out()
    {
        List<bool> answers = [];
        PlayService.ReportScore(500, Board, answers.Add);
        PlayService.UnlockAchievement(ServiceIds.Stage50, answers.Add);
        Assert.Equal([false, false], answers);
        Assert.Equal(["1 Ada 900", "2 Tom 100", "0 You 0"], Rows());
    }

    [Fact]
    public void The_best_score_is_ranked_and_outlasts_the_service()
    {
        SignIn();
        // The setting reads 2 while signed in and 1 after signing out.
        Assert.Equal(2, Settings.GetInt("Login"));
        PlayService.ReportScore(500, Board);
        PlayService.ReportScore(50, Board);
        PlayService.SignOut();
        Assert.Equal(1, Settings.GetInt("Login"));

        // A new service has none of the old one's memory, so the 500 must come from what was
        // stored.
        PlatformServices.Game = new LocalGameService();
        Assert.Equal(["1 Ada 900", "2 You 500", "3 Tom 100"], Rows());
    }

    [Theory]
    [InlineData("{\"BestScores\":{\"" + Board + "\":9")]
    [InlineData("{\"BestScores\":null,\"Unlocked\":{}}")]
    [InlineData("\u0000\u00ff\u0013")]
    public void Each_garbled_record_file_is_kept_aside_and_new_records_are_begun(string garbled)
    {
        Directory.CreateDirectory(Platform.DataFolder);
        string file = Path.Combine(Platform.DataFolder, LocalGameService.RecordsFile);
        SignIn();
        // The first round's file is kept as number 1, and 500 begins new records. The second round
        // damages the file again: number 2 must not replace number 1, and only the 1000 remains.
        for (int time = 1; time <= 2; time++)
        {
            // Spaces after a value are still JSON: each file is damaged as the case says, and differs from the last.
            File.WriteAllText(file, garbled + new string(' ', time));
            PlayService.ReportScore(500 * time, Board);
            Step();
        }

        string Kept(int number) =>
            File.ReadAllText(Path.Combine(Platform.DataFolder, $"records_unreadable{number}.json"));
        Assert.Equal([garbled + " ", garbled + "  "], [Kept(1), Kept(2)]);
        Assert.Equal(["1 You 1000", "2 Ada 900", "3 Tom 100"], Rows());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // as an editor on Windows writes it
    public void Records_are_read_with_or_without_a_byte_order_mark(bool hasMark)
    {
        Directory.CreateDirectory(Platform.DataFolder);
        byte[] json = Encoding.UTF8.GetBytes($"{{\"BestScores\":{{\"{Board}\":950}},\"Unlocked\":{{}}}}");
        File.WriteAllBytes(
            Path.Combine(Platform.DataFolder, LocalGameService.RecordsFile), hasMark ? [.. Encoding.UTF8.Preamble, .. json] : json);
        SignIn();

        Assert.Equal(["1 You 950", "2 Ada 900", "3 Tom 100"], Rows());
        // No kept-aside file may appear beside these two, which shows that the mark was not taken
        // for damage.
        Assert.Equal([LocalGameService.RecordsFile, Settings.FileName],
            Directory.GetFiles(Platform.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_achievement_unlocks_and_is_announced_only_the_first_time()
    {
        SignIn();
        // Takes each public field of ServiceIds but the board for an achievement, so a new field
        // there changes the count of 8 below, and one that is not a string makes the cast throw.
        string[] ids =
            [.. typeof(ServiceIds).GetFields().Select(field => (string)field.GetValue(null)!).Except([Board])];
        int unlocked = 0;
        foreach (string id in ids) PlayService.UnlockAchievement(id, success => unlocked += success ? 1 : 0);
        StepSeconds(1);
        Assert.Equal(8, unlocked);
        Assert.StartsWith("Achievement", Toast);

        // Lets the first announcements run out, so that the null toast below shows that a repeated
        // unlock is silent.
        StepSeconds(12);
        PlayService.SignOut();
        SignIn();
        PlayService.UnlockAchievement(ids[0]);
        PlayService.ShowAchievementsUI();
        Step();
        Assert.Equal((null, "8 / 8"), (Toast, LocalAchievementsScreen.Instance.tally.Text));
    }

    [Fact]
    public void A_rank_query_finds_a_player_who_is_off_the_page_and_then_goes_away()
    {
        // House scores run from 100 to 1200, so 50 ranks 13th. The answer has 11 rows, the last of
        // them the player's own.
        LocalServiceTables.Instance.houseScores =
            [.. Enumerable.Range(1, 12)
                .Select(i => new LocalServiceTables.HouseScore { name = $"{i}", score = i * 100 })];
        SignIn();
        PlayService.ReportScore(50, Board);
        List<string> answers = [];

        var query = SocialRankDataInc.Init((rank, rows) => answers.Add($"{rank} of {rows!.Count}: {rows[^1]._score}"));
        query.GetLeaderboard(Board);
        Step(3);

        Assert.Equal(["13 of 11: 50"], answers);
        Assert.False(query.IsAlive());
    }

    [Fact]
    public void A_request_to_join_a_match_is_answered_once_and_refused_without_a_connection()
    {
        List<int> matches = [];
        PlatformServices.AreReachable = false;
        NetworkBase.JoinMatch((_, match, _) => matches.Add(match));

        // Offline mode lets the request through though nothing is reachable. It stays open until
        // OnJoinMatch brings 7, which uses it up, so 8 finds nobody to answer.
        NetworkBase.OfflineMode = true;
        NetworkBase.JoinMatch((_, match, _) => matches.Add(match));
        NetworkBase.OnJoinMatch(true, 7, 1);
        NetworkBase.OnJoinMatch(true, 8, 1);

        Assert.Equal([0, 7], matches);
    }

    /// <summary>
    /// The area counts from zero and the name from one: area 7 becomes STAGE_8.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "NEWBIE_STAGE_1")]
    [InlineData(3, 1, "VETERAN_STAGE_2")]
    [InlineData(4, 7, "HELLFIRE_STAGE_8")]
    public void A_boss_clear_is_named_by_difficulty_and_area(int difficulty, int area, string name) =>
        Assert.Equal(name, AnalyticsEvents.BossCleared(difficulty, area));

    static void SignIn()
    {
        PlayService.SignIn();
        Step();
    }

    /// <summary>
    /// The callback fills the rows while two frames are stepped; if no answer came in that time,
    /// the result would be an empty array.
    /// </summary>
    static string[] Rows()
    {
        string[] rows = [];
        PlayService.GetLeaderboardRankData(
            Board, (_, found) => rows = [.. found!.Select(row => $"{row._rank} {row._name} {row._score}")]);
        Step(2);
        return rows;
    }
}
