/*
 * Carries a gunner between stands: the drag loads the item id and the start slot from a stand, and
 * a drop sets the new position, marks the save and raises the event on which stands redraw.
 */
namespace ZirkPackage.Brasswick;

public sealed class UIDragItemGunner : DragStarter<DragItemGunner>;

/// <summary>A gunner on the way to another stand.</summary>
public sealed class DragItemGunner : FloatingItem
{
    public string? _itemId { get; private set; }

    public string? _slotId { get; private set; }

    /// <summary>
    /// "g2" gives 2, while "g-1" from a stand with nobody, or an empty id, gives null.
    /// </summary>
    public int? Gunner => SlotIds.NumberAfter(BGunnerPos.Prefix, _itemId);

    public void Init(string? itemId, string? slotId)
    {
        (_itemId, _slotId) = (itemId, slotId);
        if (Gunner is { } gunner) _icon.Sprite = Data.infinityBot.BoxSprite(gunner);
    }

    /// <summary>
    /// Clearing the item id is enough, since Accepts and OnDrop both go by Gunner.
    /// </summary>
    public override void Reset() => _itemId = "";

    protected override void Take(IDragItemInfo source) => Init(source.GetItemId(), source.GetSlotId());
}

/// <summary>A stand as a target: its gunner changes places with the one dropped.</summary>
public sealed class DropInfGunner : DropTarget<DragItemGunner>
{
    public override bool Accepts => _dragItem.Gunner is not null && _dragItem._slotId != Stand.GetSlotId();

    BGunnerPos Stand => Owner.Require<BGunnerPos>();

    public override void OnDrop(Pointer pointer)
    {
        if (_dragItem.Gunner is not { } gunner) return;
        Data.infinityBot.SetGunnerPos(gunner, Stand._posIndex);
        Audio.PlayOneShot("assign");
        Till.MarkSave();
        BGunnerPos.onGunnerPosChange.Raise();
    }
}
