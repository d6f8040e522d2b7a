namespace ZirkPackage.Brasswick;

/// <summary>Texts and icons of the gun classes.</summary>
public sealed class RefGunType
{
    public string Name(GunType type) => Localization.Get($"gt-{type}");

    public Sprite? Icon(GunType type) => Art.Shared($"uGun-{type}");
}

/// <summary>Texts and icons of the gun properties.</summary>
public sealed class RefGunPropType
{
    public string Name(GunPropType type) => Localization.Get($"gp-{type}");

    public string NameUpgrade(GunPropType type) => Localization.Get($"gp-u-{type}");

    public string DescUpgrade(GunPropType type) => Localization.Get($"gp-d-{type}");

    public Sprite? Icon(GunPropType type) => Art.Campaign($"uGun-{type}");
}

/// <summary>Texts and icons of the kinds of ammunition.</summary>
public sealed class RefBulletType
{
    public string Name(BulletType type) => Localization.Get($"bt-{type}");

    public Sprite? Icon(BulletType type) => Art.Shared($"uBullet-{type}");

    public Sprite? IconBox(BulletType type) => Art.Shared($"uBox-{type}");

    /// <summary>The icon as a tag for use inside a label's text.</summary>
    public string IconStr(BulletType type) => $"<sprite name=b{(int)type + 1}>";
}

/// <summary>Texts, icons and stock of the boosts.</summary>
public sealed class RefBoostType
{
    public string Name(BoostType type) => Localization.Get($"bs-{type}");

    public string Desc(BoostType type) => Localization.Get($"bd-{type}");

    public Sprite? Icon(BoostType type) => Art.Campaign($"uBoost-{type}");

    public Sprite? IconShowcase(BoostType type) => Art.Campaign($"uBoostBig-{type}");

    public BoostData GetBoostData(BoostType type) => UserData.Instance._boost[(int)type];
}
