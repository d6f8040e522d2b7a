/*
 * Empties the list, then clones one row per entry in the order received; ranking is done by the
 * caller.
 */
namespace ZirkPackage.Brasswick;

public sealed class LocalLeaderboardScreen : MenuWithTween<LocalLeaderboardScreen>
{
    public required SceneObject list;
    public required LocalRankRow rowTemplate;

    public void Show(IEnumerable<RankData> rows)
    {
        list.ClearImmediate();
        foreach (RankData row in rows) rowTemplate.Owner.Clone(list).Require<LocalRankRow>().Show(row);
    }
}

public sealed class LocalRankRow : Component
{
    public required Label rank, player, score;
    public required SceneObject ownMark;

    /// <summary>For the first ranks, in order.</summary>
    public Colour[] podiumColours = [];

    public void Show(RankData row)
    {
        // A rank of 0 or less means unranked and shows a dash.
        rank.Text = row._rank > 0 ? row._rank.ToString() : "-";
        // Ranks start at 1 and colours at 0: with three colours, rank 3 takes the last, and rank 4
        // keeps the template's colour.
        if ((row._rank - 1).IsInRange(podiumColours)) rank.Colour = podiumColours[row._rank - 1];
        player.Text = row._name;
        score.Text = row._score.ToString("N0");
        ownMark.SetActive(row._isPlayer);
    }
}
