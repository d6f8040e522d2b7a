namespace ZirkPackage.Brasswick;

// Saves store these numbers, and texts and sprites are named after the members: change neither.

/// <summary>What a card applies to; <see cref="None"/> is an empty slot.</summary>
public enum InfinityUpgradeSlotType
{
    None = 0,
    PlayerUpgrade = 1,
    GunUpgrade = 2,
}

/// <summary>A gunner's three card lists. Only bots have the last.</summary>
public enum InfinityUpgPlayerSlotType
{
    GunManagemenst = 0,
    Elite = 1,
    AutoAim = 2,
}

public enum InfinityFieldAddOnType
{
    None = 0,
    Barrier = 1,
    SlowDown = 2,
}
