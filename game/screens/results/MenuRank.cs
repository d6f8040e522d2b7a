namespace ZirkPackage.Brasswick;

/// <summary>The leaderboard of total scores, after a run.</summary>
public sealed class MenuRank : MenuWithTween<MenuRank>, IMenuManagerEventHandler
{
    const int Empty = 0, Filled = 1, Loading = 2;

    public required TabSelectValue _state;
    public required ARankRecord[] _ranks;

    List<RankData> _ranklist = [];

    public string GetCurrentLeaderboard() => ServiceIds.TotalScoreBoard;

    public void OnButtonLeaderboard() => PlayService.ShowLeaderboardUI(GetCurrentLeaderboard());

    public void OnBackEvent() => FsmEntity.Send("EXIT");

    public void UpdateUI(bool isTimeLeaderboard)
    {
        if (_ranklist.Count == 0)
        {
            _state.Select(Empty);
            return;
        }
        _state.Select(Filled);
        foreach (var (index, row) in _ranks.Index())
        {
            if (isTimeLeaderboard) row.InitTime(RowAt(index));
            else row.Init(RowAt(index));
        }
    }

    protected override void OnEnable()
    {
        _state.Select(Loading);
        PlayService.GetLeaderboardRankData(GetCurrentLeaderboard(), OnFetched);
    }

    /// <summary>The player's own row takes the last place on screen when it would fall below it.</summary>
    RankData? RowAt(int index)
    {
        int player = _ranklist.FindIndex(row => row._isPlayer);
        return index == _ranks.Length - 1 && player > index ? _ranklist[player] : _ranklist.ElementAtOrDefault(index);
    }

    void OnFetched(int playerRank, List<RankData>? rows)
    {
        _ranklist = rows ?? [];
        Log.Info($"player rank {playerRank}");
        foreach (var (index, row) in _ranklist.Index()) Log.Info($"{index} : {row._rank} {row._name} {row._score}");
        // The one board holds total scores, so a completed run's rows are scores too and never read as times.
        if (this.IsAlive()) UpdateUI(isTimeLeaderboard: false);
    }
}
