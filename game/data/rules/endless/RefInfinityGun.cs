namespace ZirkPackage.Brasswick;

/// <summary>Guns in the endless mode. Actor 0 is the player, 1 and 2 are the bots, and -1 is nobody.</summary>
public sealed partial class RefInfinityGun : RefGunArt
{
    const int LastSlot = 3;

    static InfinityGameData Progress => InfinityGameData.Instance;

    public Gun? GetGun(string? id) => string.IsNullOrEmpty(id) ? null : Gun.dict[id];

    public Cost BuyCost(string id) => Gun.dict[id]._infinityBuyCost;

    public int GetPropIndex(string id, GunPropType type) => Gun.dict[id]._infinityStat.IndexOfProp(type);

    public bool HasGunProp(string id, GunPropType type) => Gun.dict[id].HasGunProp(type, GameMode.Infinity);

    public bool IsTitanPierce(string id) => IsTitanPierce(Gun.dict[id]);

    public bool IsTitanPierce(Gun gun) => Data.Pierces(gun._bulletType, EnemyType.Titan);

    public PackageGoods? GetPackageOf(string gunId) =>
        PackageGoods.list?.Find(package => package._guns.Contains(gunId));

    public bool IsInPackage(string gunId) => GetPackageOf(gunId) is not null;

    /// <summary>The owned gun, whose slot list is the saved one; an empty record when it is not owned.</summary>
    public InfinityGunData GetData(string? id) => Progress._gunData.Find(gun => gun._gunId == id);

    public int GetGunDataIndex(string id) => Progress._gunData.FindIndex(gun => gun._gunId == id);

    public bool HasGun(string id) => GetGunDataIndex(id) >= 0;

    public bool IsPurchasedGun(string id) => HasGun(id);

    /// <summary>The gun's first slot of that property. An empty slot counts as one of damage.</summary>
    public InfinityUpgrade GetUpgrade(string? id, GunPropType type) =>
        GunSlots(id)?.Find(slot => slot._propType == type) ?? default;

    /// <summary>The saved list itself.</summary>
    public List<string> GetActorGunList(int actorIndex) => Progress.GetGunner(actorIndex).Guns;

    /// <summary>One more than the actor who fights with the gun; 0 when nobody does.</summary>
    public int IsUsed(string id)
    {
        if (Progress._playerStats._gun.Contains(id)) return 1;
        int bot = Progress._botStats.FindIndex(bot => bot._isActive && bot._gun.Contains(id));
        return bot < 0 ? 0 : bot + 2;
    }

    /// <summary>Unlike <see cref="IsUsed"/>, also true for the gun of a bot not yet bought.</summary>
    public bool IsEquipped(string id) =>
        Progress._playerStats._gun.Contains(id) || Progress._botStats.Exists(bot => bot._gun.Contains(id));

    public int GetEquipIndex(string id) => IsUsed(id) is > 0 and var user ? GetActorGunList(user - 1).IndexOf(id) : -1;

    /// <summary>Replaces the slot's gun or appends. The caller checks ownership, duplicates and room.</summary>
    public void EquipGun(int actorIndex, string gunId, int slotIndex)
    {
        if (slotIndex is < 0 or > LastSlot) return;
        var guns = GetActorGunList(actorIndex);
        if (slotIndex < guns.Count) guns[slotIndex] = gunId;
        else guns.Add(gunId);
    }

    /// <summary>Swaps two guns, or moves one to the end of the other list when the target slot is empty.</summary>
    public void SwitchSlotOfGun(int fromActorIndex, int fromSlotIndex, int toActorIndex, int toSlotIndex)
    {
        var (from, to) = (GetActorGunList(fromActorIndex), GetActorGunList(toActorIndex));
        if (fromSlotIndex < 0 || fromSlotIndex >= from.Count) return;
        string gun = from[fromSlotIndex];
        if (toSlotIndex >= 0 && toSlotIndex < to.Count)
        {
            (from[fromSlotIndex], to[toSlotIndex]) = (to[toSlotIndex], gun);
            return;
        }
        from.Remove(gun);
        to.Add(gun);
    }

    /// <summary>The first of these guns that is in this battle and not cooling down.</summary>
    public string? FindUsableGun(List<string> gunList, out int index)
    {
        index = gunList.FindIndex(static id =>
            GameState.Instance._gunStates.GetValueOrDefault(id) is { _isCoolingState: false });
        return index < 0 ? null : gunList[index];
    }

    internal List<InfinityUpgrade>? GunSlots(string? id) =>
        GetData(id) is { IsValidate: true } gun ? gun._upgrade : null;

    internal List<InfinityUpgrade>? ActorSlots(int actorIndex, InfinityUpgPlayerSlotType tier) =>
        actorIndex < 0 ? null : Progress.GetGunner(actorIndex).GetUpgradeList(tier);
}
