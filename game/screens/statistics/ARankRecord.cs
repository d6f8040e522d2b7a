/*
 * Shows one leaderboard entry. Both ways of filling it store the record and the kind of score
 * before drawing, so UpdateUI can redraw the row from those two fields alone.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A row of the leaderboard. Without a record it hides.</summary>
public sealed class ARankRecord : Component
{
    public required Label _tRank, _tName, _tScore;
    public required SceneObject _oPlayerMark;

    RankData? _rank;
    bool _isTime;

    public void Init(RankData? rank) => Show(rank, isTime: false);

    /// <summary>For a board whose scores are seconds.</summary>
    public void InitTime(RankData? rank) => Show(rank, isTime: true);

    public void UpdateUI()
    {
        // A null record leaves the old texts in place under the hidden row; the next record
        // switches it on again.
        Owner.SetActive(_rank is not null);
        if (_rank is null) return;
        _tRank.Text = $"{_rank._rank}";
        _tName.Text = _rank._name;
        _tScore.Text = _isTime ? ((float)_rank._score).ToTimeFormatted() : $"<sprite name=p>{_rank._score:n0}";
        _oPlayerMark.SetActive(_rank._isPlayer);
    }

    void Show(RankData? rank, bool isTime)
    {
        (_rank, _isTime) = (rank, isTime);
        UpdateUI();
    }
}
