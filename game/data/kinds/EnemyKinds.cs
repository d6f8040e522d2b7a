namespace ZirkPackage.Brasswick;

// Saves store these numbers, and texts and sprites are named after the members: change neither.

/// <summary>The armour class of an enemy part.</summary>
public enum EnemyType
{
    LightArmor = 0,
    HeavyArmor = 1,
    Shield = 2,
    Titan = 3,
}

/// <summary>The distance band in which an enemy appears or moves.</summary>
public enum EnemyPosType
{
    Near = 0,
    Middle = 1,
    Far = 2,
}

public enum EnemyAreaChargeOption
{
    Free = 0,
    ChargeArea = 1,
}
