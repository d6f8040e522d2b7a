namespace ZirkPackage.Brasswick;

// Saves store these numbers, and texts and sprites are named after the members: change neither.

public enum BulletType
{
    Normal = 0,
    Shotgun = 1,
    LargeCaliber = 2,
    Sniper = 3,
    Battery = 4,
    Rocket = 5,
    NoType = 100,
}

public enum GunType
{
    Pistol = 0,
    Shotgun = 1,
    Rifle = 2,
    Sniper = 3,
    Rpg = 4,
    NoType = 100,
}

/// <summary>What upgrades and cards change. The ranges of the numbers are the three tiers of gunner cards.</summary>
public enum GunPropType
{
    Damage = 0,
    Magazine = 1,
    FireInterval = 2,
    ReloadInterval = 3,
    SpreadRange = 4,
    Range = 5,
    RecoilSize = 6,
    HeatPerFire = 50,
    FullHeat = 51,
    Knockback = 52,
    ElitePistol = 60,
    EliteShotgun = 61,
    EliteRifle = 62,
    EliteSniper = 63,
    EliteRPG = 64,
    AutoAim = 65,
    NoValue = 100,
}

/// <summary>Whether an upgrade's value is added, or is a fraction of the value so far.</summary>
public enum UpgradeType
{
    Number = 0,
    Percent = 1,
}
