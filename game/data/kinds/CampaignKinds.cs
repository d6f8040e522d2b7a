namespace ZirkPackage.Brasswick;

// Saves store these numbers, and texts and sprites are named after the members: change neither.

public enum GameMode
{
    None = 0,
    Roguelike = 1,
    Infinity = 2,
    Tutorial = 3,
}

/// <summary>The permanent upgrades bought with medals.</summary>
public enum BasePropType
{
    HealthPoint = 0,
    HealthItem = 1,
    BlockPowerAttack = 2,
    Life = 3,
    BulletSupply = 10,
    BulletCollect = 11,
    Damage = 20,
    WeakpointDamage = 21,
    CoinPlus = 30,
    CoinCollect = 31,
    UpgradeCost = 32,
    StageTime = 40,
    Gun = 100,
}

/// <summary>The boosts that last one battle.</summary>
public enum BoostType
{
    Damage = 0,
    Reload = 1,
    Hp = 2,
    Bullet = 3,
    Piercing = 4,
    Time = 5,
}

public enum MapPointType
{
    Normal = 0,
    ItemGun = 1,
    Entrance = 10,
    Boss = 100,
}

public enum AreaPointType
{
    Normal = 0,
    Item = 10,
    Boss = 100,
}
