namespace ZirkPackage.Brasswick;

// Cards in the slots of guns and gunners. No list of slots ever holds two cards that rival each other.
public sealed partial class RefInfinityUpgrade
{
    /// <summary>Into the first empty slot. Stricter than the other ways: one card for each property.</summary>
    public bool AttachToGun(string id, InfinityUpgrade up) =>
        SlotsFor(id, up) is { } slots
        && !slots.Exists(slot => slot.isActived && slot._propType == up._propType)
        && TryPut(slots, FirstEmpty(slots), up);

    /// <returns>A <see cref="GunCardAttachResult"/>.</returns>
    public int AttachToGunAt(string id, int slotIndex, InfinityUpgrade up)
    {
        if (SlotsFor(id, up) is not { } slots || !HasSlot(slots, slotIndex)) return GunCardAttachResult.CannotEquip;
        if (HasRivalBeside(slots, slotIndex, up)) return GunCardAttachResult.SameCardOnGun;
        return TryPut(slots, slotIndex, up) ? GunCardAttachResult.Attached : GunCardAttachResult.CannotEquip;
    }

    /// <summary>In place of its rival, else into the first empty slot.</summary>
    /// <returns>A <see cref="GunCardAttachResult"/>.</returns>
    public int AttachToGunAutoSlot(string id, InfinityUpgrade up)
    {
        if (SlotsFor(id, up) is not { } slots) return GunCardAttachResult.CannotEquip;
        return AttachToGunAt(id, RivalIn(slots, up) is >= 0 and var rival ? rival : FirstEmpty(slots), up);
    }

    public bool DetachFromGun(string id, InfinityUpgrade up) => Detach(SlotsFor(id, up), up);

    /// <returns>A <see cref="GunCardAttachResult"/>.</returns>
    public int SwitchGunUpgrade(string fromGunId, int fromIndex, string toGunId, int toIndex)
    {
        var (from, to) = (Data.infinityGun.GetData(fromGunId)._upgrade, Data.infinityGun.GetData(toGunId)._upgrade);
        if (from != to
            && (HasRivalBeside(from, fromIndex, to[toIndex]) || HasRivalBeside(to, toIndex, from[fromIndex])))
        {
            return GunCardAttachResult.SameCardOnGun;
        }
        (from[fromIndex], to[toIndex]) = (to[toIndex], from[fromIndex]);
        return GunCardAttachResult.Attached;
    }

    /// <summary>Empties the slot of a card that was sold.</summary>
    public void RemoveFromGun(string gunId, InfinityUpgrade upg) => TakeOut(Data.infinityGun.GunSlots(gunId), upg);

    public int IndexOf(string gunId, InfinityUpgrade up) => IndexIn(Data.infinityGun.GunSlots(gunId), up);

    /// <summary>Into the first empty slot of the gunner's list for that kind of card.</summary>
    public bool AttachToActor(int actorIndex, InfinityUpgrade up) =>
        SlotsFor(actorIndex, up) is { } slots && RivalIn(slots, up) < 0 && TryPut(slots, FirstEmpty(slots), up);

    /// <returns>An <see cref="ActorCardAttachResult"/>.</returns>
    public int AttachToActorAt(int actorIndex, InfinityUpgPlayerSlotType upgType, int slotIndex, InfinityUpgrade up)
    {
        if (up._slotType != InfinityUpgradeSlotType.PlayerUpgrade) return ActorCardAttachResult.NotPlayerCard;
        if (upgType != up._propType.CardTier() || SlotsFor(actorIndex, up) is not { } slots
            || !HasSlot(slots, slotIndex))
        {
            return ActorCardAttachResult.WrongSlot;
        }
        if (HasRivalBeside(slots, slotIndex, up)) return ActorCardAttachResult.SameCardOnActor;
        return TryPut(slots, slotIndex, up) ? ActorCardAttachResult.Attached : ActorCardAttachResult.WrongSlot;
    }

    public bool DetachFromActor(int actorIndex, InfinityUpgrade up) => Detach(SlotsFor(actorIndex, up), up);

    public void SwitchActorUpgrade(int actorIndex, InfinityUpgPlayerSlotType type, int fromIndex, int toIndex)
    {
        if (Data.infinityGun.ActorSlots(actorIndex, type) is not { } slots) return;
        (slots[fromIndex], slots[toIndex]) = (slots[toIndex], slots[fromIndex]);
    }

    /// <summary>Empties the slot of a card that was sold.</summary>
    public void RemoveFromActor(int actorIndex, InfinityUpgrade upg) => TakeOut(SlotsFor(actorIndex, upg), upg);

    public int IndexOf(int actorIndex, InfinityUpgrade upgrade, out InfinityUpgPlayerSlotType type)
    {
        type = upgrade._propType.CardTier();
        return RivalIn(Data.infinityGun.ActorSlots(actorIndex, type), upgrade);
    }

    static List<InfinityUpgrade>? SlotsFor(string gunId, InfinityUpgrade card) =>
        card._slotType == InfinityUpgradeSlotType.GunUpgrade ? Data.infinityGun.GunSlots(gunId) : null;

    static List<InfinityUpgrade>? SlotsFor(int actorIndex, InfinityUpgrade card) =>
        card._slotType == InfinityUpgradeSlotType.PlayerUpgrade
            ? Data.infinityGun.ActorSlots(actorIndex, card._propType.CardTier())
            : null;

    static bool HasSlot(List<InfinityUpgrade> slots, int index) => index >= 0 && index < slots.Count;

    static int FirstEmpty(List<InfinityUpgrade> slots) => slots.FindIndex(slot => !slot.isActived);

    static int RivalIn(List<InfinityUpgrade>? slots, InfinityUpgrade card) => slots?.FindIndex(card.Rivals) ?? -1;

    static bool HasRivalBeside(List<InfinityUpgrade> slots, int index, InfinityUpgrade card) =>
        slots.Where((slot, at) => at != index && slot.Rivals(card)).Any();

    /// <summary>Empties the slot that holds a card with this effect, and returns what was in it.</summary>
    static InfinityUpgrade TakeOut(List<InfinityUpgrade>? slots, InfinityUpgrade card)
    {
        if (slots is null || RivalIn(slots, card) is not (>= 0 and var index)) return default;
        var taken = slots[index];
        slots[index] = default;
        return taken;
    }

    /// <summary>
    /// Moves one copy from the inventory into the slot, and what was there back. False without a copy.
    /// </summary>
    bool TryPut(List<InfinityUpgrade> slots, int index, InfinityUpgrade card)
    {
        if (index < 0 || IndexOf(card) < 0) return false;
        Detach(slots, slots[index]);
        slots[index] = new InfinityUpgrade(card);
        InsertToInventory(card with { _quantity = -1 });
        return true;
    }

    bool Detach(List<InfinityUpgrade>? slots, InfinityUpgrade card)
    {
        var taken = TakeOut(slots, card);
        if (taken.isActived) InsertToInventory(new InfinityUpgrade(taken));
        return taken.isActived;
    }
}
