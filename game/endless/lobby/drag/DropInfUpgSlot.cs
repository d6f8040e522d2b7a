/*
 * Decides whether a dragged card fits a slot or a gun's row, and carries out the drop. Accepts
 * only reads, combining kind, tier and room; OnDrop does not ask it, and relies on the upgrade
 * rules and the checks in the methods that it calls. A card from the list is attached, while one
 * from a slot changes places with what the target slot holds. The change comes first, then the
 * save mark, then the events, so listeners see the new state.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A card slot, or a gun's whole row, as a target for a card from the list or from another slot.</summary>
public sealed class DropInfUpgSlot : DropTarget<DragItemUpgrade>
{
    const string SameCard = "cantSameUpg", WrongPlace = "cantEquipUpgrade";

    /// <summary>Below 0 on a gun's row, where it means any slot.</summary>
    public int _slotIndex;

    /// <summary>
    /// Within one gun or gunner a different slot is enough, because a swap there adds no card. A
    /// card from elsewhere needs room, and unless it comes from the list it also needs a definite
    /// slot, not a row.
    /// </summary>
    public override bool Accepts => _dragItem._startId is { } start && Slots is { } slots && SuitsKind && (
        start == SlotIds.Inventory ? HasRoom(slots)
        : start == SlotId ? _slotIndex >= 0 && _slotIndex != slots.IndexOf(Card)
        : _slotIndex >= 0 && HasRoom(slots));

    static RefInfinityUpgrade Rules => Data.infinityUpgrade;

    InfinityUpgrade Card => _dragItem._upgrade;

    string? SlotId => Owner.Require<IDragItemInfo>().GetSlotId();

    /// <summary>
    /// Read only once SlotId is known to name a gunner, since it requires a gunner's cell on the
    /// owner.
    /// </summary>
    InfinityUpgPlayerSlotType Tier => Owner.Require<BInfinityUpgradeForGunner>()._upgType;

    List<InfinityUpgrade>? Slots => SlotIds.GunnerIn(SlotId) is { } gunner
        ? Gunners.SlotsOf(gunner, Tier)
        : Data.infinityGun.GunSlots(SlotIds.GunIn(SlotId));

    bool SuitsKind => SlotIds.GunnerIn(SlotId) is null
        ? Card.IsForGun
        : Card.IsForGunner && Card._propType.CardTier() == Tier;

    public override void OnDrop(Pointer pointer)
    {
        if (_dragItem._startId is not { } start) return;
        if (start == SlotIds.Inventory) Attach();
        else if (!MoveBetweenGuns(start) && !MoveOnGunner(start)) return;
        Audio.PlayOneShot("assign");
    }

    public void EquipToActor(int actorIndex, InfinityUpgPlayerSlotType upgType, int slotIndex, InfinityUpgrade upg)
    {
        int result = Rules.AttachToActorAt(actorIndex, upgType, slotIndex, upg);
        // A refused card returns here, so nothing is marked for saving and no event is raised.
        if (result != ActorCardAttachResult.Attached)
        {
            Lobby.Refuse(result == ActorCardAttachResult.SameCardOnActor ? SameCard : WrongPlace);
            return;
        }
        Till.MarkSave();
        UIInfinityUpgCardList.onChange.Raise();
        UIInfinityGunnerDetail.onChange.Raise();
    }

    public void EquipToGun(string gunId, int slotIndex, InfinityUpgrade upg)
    {
        // On a gun's row the rules choose the slot themselves.
        int result = slotIndex < 0 ? Rules.AttachToGunAutoSlot(gunId, upg) : Rules.AttachToGunAt(gunId, slotIndex, upg);
        if (result == GunCardAttachResult.Attached)
        {
            Till.MarkSave();
            UIInfinityUpgCardList.onChange.Raise();
            UIInfinityGunUpgradeDetail.onChange.Raise(gunId);
        }
        // A gun without slots unfolds instead, to show the button that buys one.
        else if (Slots is [] && Owner.Get<UIInfinityGunUpgradeDetail>() is { _foldState: false } row)
            row.OnButtonFoldToggle();
        else Lobby.Refuse(result == GunCardAttachResult.SameCardOnGun ? SameCard : WrongPlace);
    }

    public void SwitchUpgradeWithGun(string fromGunId, int fromIndex, string toGunId, int toIndex)
    {
        var guns = Data.infinityGun;
        // An index below 0, as on a gun's row, or a missing list ends the swap here, before the
        // rules are called.
        if (!HasSlot(guns.GunSlots(fromGunId), fromIndex) || !HasSlot(guns.GunSlots(toGunId), toIndex)) return;
        if (Rules.SwitchGunUpgrade(fromGunId, fromIndex, toGunId, toIndex) != GunCardAttachResult.Attached)
        {
            Lobby.Refuse(SameCard);
            return;
        }
        Till.MarkSave();
        UIInfinityGunUpgradeDetail.onChange.Raise(fromGunId);
        UIInfinityGunUpgradeDetail.onChange.Raise(toGunId);
    }

    public void SwitchUpgradeWithActor(int actorIndex,
        InfinityUpgPlayerSlotType fromType, int fromIndex, InfinityUpgPlayerSlotType toType, int toIndex)
    {
        // The swap below takes a single tier, so both indexes must point into the same list.
        if (fromType != toType)
        {
            Lobby.Refuse(WrongPlace);
            return;
        }
        var slots = Gunners.SlotsOf(actorIndex, toType);
        if (!HasSlot(slots, fromIndex) || !HasSlot(slots, toIndex)) return;
        Rules.SwitchActorUpgrade(actorIndex, toType, fromIndex, toIndex);
        Till.MarkSave();
        UIInfinityGunnerDetail.onChange.Raise();
    }

    static bool HasSlot(List<InfinityUpgrade>? slots, int index) => index >= 0 && index < slots?.Count;

    /// <summary>A card may replace its rival, but never sit beside it.</summary>
    bool HasRoom(List<InfinityUpgrade> slots)
    {
        int rival = slots.FindIndex(Card.Rivals);
        // On a row, a rival or any empty slot counts as room. On slot 2, a rival in slot 2 is
        // fine, but one in slot 0 blocks the card.
        return _slotIndex < 0 ? rival >= 0 || slots.Exists(slot => !slot.isActived) : rival < 0 || rival == _slotIndex;
    }

    void Attach()
    {
        if (SlotIds.GunnerIn(SlotId) is { } gunner) EquipToActor(gunner, Tier, _slotIndex, Card);
        else if (SlotIds.GunIn(SlotId) is { } gunId) EquipToGun(gunId, _slotIndex, Card);
    }

    // These two answer whether the drop meant anything, even if it was refused.
    bool MoveBetweenGuns(string start)
    {
        if (SlotIds.GunIn(start) is not { } from || SlotIds.GunIn(SlotId) is not { } to) return false;
        int fromIndex = Rules.IndexOf(from, Card);
        // A card put back on its own slot counts as no move: MoveOnGunner turns down a gun's id as
        // well, so OnDrop ends without a sound.
        if (from == to && fromIndex == _slotIndex) return false;
        SwitchUpgradeWithGun(from, fromIndex, to, _slotIndex);
        return true;
    }

    bool MoveOnGunner(string start)
    {
        if (start != SlotId || SlotIds.GunnerIn(start) is not { } gunner) return false;
        int fromIndex = Rules.IndexOf(gunner, Card, out var fromTier);
        SwitchUpgradeWithActor(gunner, fromTier, fromIndex, Tier, _slotIndex);
        return true;
    }
}
