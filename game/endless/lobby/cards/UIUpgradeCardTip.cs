namespace ZirkPackage.Brasswick;

/// <summary>
/// Tells of dragging cards once the chosen tab has any. Its bubble stands under the list of cards, which gives up its
/// foot to the bubble while it shows, so that the bubble covers no card.
/// </summary>
public sealed class UIUpgradeCardTip : UISimpleTip
{
    public required UiRect _list;

    /// <summary>Units by which the list's foot rises while the bubble shows.</summary>
    public float _room;

    bool _isRoomMade;

    public override bool IsOpenState() => base.IsOpenState() && UIInfinityUpgrade.CardsOfTab.Any();

    protected override void OnFrame() => MakeRoom(_anchor.IsActive);

    protected override void OnDisable()
    {
        base.OnDisable();
        MakeRoom(false);
    }

    // The list's top stays where it is.
    void MakeRoom(bool isWanted)
    {
        if (isWanted == _isRoomMade) return;
        _isRoomMade = isWanted;
        float rise = isWanted ? _room : -_room;
        _list.ExtraSize -= new Vector2(0, rise);
        _list.AnchoredPosition += new Vector2(0, rise * (1 - _list.Pivot.Y));
    }
}
