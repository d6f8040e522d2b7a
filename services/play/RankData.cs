namespace ZirkPackage.Brasswick;

/// <summary>One row of a leaderboard.</summary>
public sealed class RankData(string name, long score, int rank, bool isPlayer)
{
    public string _name = name;
    public string _avatar = "";
    public long _score = score;

    /// <summary>0 when the board gives none.</summary>
    public int _rank = rank;

    public bool _isPlayer = isPlayer;
    public float _updateTime;
}
