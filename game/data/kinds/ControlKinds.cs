namespace ZirkPackage.Brasswick;

// Saves store these numbers: never change them.

/// <summary>The on-screen battle buttons.</summary>
public enum CtrlType
{
    None = 0,
    Fire = 1,
    Reload = 2,
    Aiming = 3,
    ChangeWeapon = 4,
    Duck = 5,
    Grenade = 6,
    AutoTrigger = 7,
}

/// <summary>The corner from which a button's position is measured.</summary>
public enum CtrlAnchorType
{
    RightBottm = 0,
    LeftBottom = 1,
}
