namespace ZirkPackage.Brasswick;

/// <summary>A new card that turns over. Its clip calls <see cref="SetStart"/> and <see cref="SetShow"/>.</summary>
public sealed class BInfinityUpgradeEffect : PictureCard
{
    public required Image _iFrame;
    public required Label _tUpgradeSlot;
    /// <summary>0 the back, 1 the face.</summary>
    public required TabSelectValue _state;

    public override void UpdateUI()
    {
        UpdateContents(_iFrame);
        _tLevel?.Text = $"<size=40%>lv  </size>{_upgrade._level + 1}";
        _tUpgradeSlot.Text = Data.infinityUpgrade.TypeName(_upgrade);
    }

    public void SetStart() => Turn(0, "pop");

    public void SetShow() => Turn(1, "confirm");

    /// <summary>Shows one card after another, in real time, for as long as there are cells.</summary>
    internal static IEnumerable<Wait> Deal(
        BInfinityUpgradeEffect[] cells, List<InfinityUpgrade> cards, float secondsEach)
    {
        foreach (var (cell, card) in cells.Zip(cards))
        {
            cell.Owner.SetActive(true);
            cell.Init(card);
            yield return Wait.RealSeconds(secondsEach);
        }
    }

    void Turn(int side, string sound)
    {
        Audio.PlayOneShot(sound);
        _state.Select(side);
    }
}
