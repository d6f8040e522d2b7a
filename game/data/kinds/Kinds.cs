namespace ZirkPackage.Brasswick;

/// <summary>
/// The members that stand for something, without the "none" markers, and the tier of a card property.
/// </summary>
public static class Kinds
{
    public static readonly IReadOnlyList<BulletType> Bullets =
        [.. Enum.GetValues<BulletType>().Where(type => type != BulletType.NoType)];

    public static readonly IReadOnlyList<GunType> Guns =
        [.. Enum.GetValues<GunType>().Where(type => type != GunType.NoType)];

    /// <summary>The list of a gunner that holds cards of this property.</summary>
    public static InfinityUpgPlayerSlotType CardTier(this GunPropType property) => property switch
    {
        <= GunPropType.Knockback => InfinityUpgPlayerSlotType.GunManagemenst,
        <= GunPropType.EliteRPG => InfinityUpgPlayerSlotType.Elite,
        _ => InfinityUpgPlayerSlotType.AutoAim,
    };
}
