namespace ZirkPackage.Brasswick;

/// <summary>
/// One query of a leaderboard, which gives the player's true rank even off the page, and then goes away.
/// </summary>
public sealed class SocialRankDataInc : Component
{
    Action<int, List<RankData>?>? _handler;

    public static SocialRankDataInc Init(Action<int, List<RankData>?> handler)
    {
        var query = new SceneObject(nameof(SocialRankDataInc)).Add<SocialRankDataInc>();
        query._handler = handler;
        return query;
    }

    public void GetLeaderboard(string id) => PlayService.SignIn(success =>
    {
        if (success) LoadLeaderboard(id);
        else OnHandler(0, null);
    });

    public void LoadLeaderboard(string id) => PlatformServices.Game.LoadScores(id, page =>
    {
        if (page.Own is not { } own) OnHandler(0, null);
        else PlayService.LoadRows(page, new RankData("Player", own.Value, own.Rank, isPlayer: true), OnHandler);
    });

    void OnHandler(int rank, List<RankData>? rows)
    {
        _handler?.Invoke(rank, rows);
        Owner.Destroy();
    }
}
