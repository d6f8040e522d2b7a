namespace ZirkPackage.Brasswick;

/// <summary>How a drag names the place that it began at, and a target names itself.</summary>
static class SlotIds
{
    public const string Inventory = "inventory";

    const string GunPrefix = "g-", GunnerPrefix = "a-";

    /// <summary>For the card slots of a gun.</summary>
    public static string OfGun(string gunId) => GunPrefix + gunId;

    /// <summary>For the card slots of a gunner.</summary>
    public static string OfGunner(int gunner) => GunnerPrefix + gunner;

    public static string? GunIn(string? slotId) => After(GunPrefix, slotId);

    public static int? GunnerIn(string? slotId) => NumberAfter(GunnerPrefix, slotId);

    public static int? NumberAfter(string prefix, string? id) =>
        int.TryParse(After(prefix, id), out int number) && number >= 0 ? number : null;

    static string? After(string prefix, string? id) =>
        id?.StartsWith(prefix, StringComparison.Ordinal) == true ? id[prefix.Length..] : null;
}
