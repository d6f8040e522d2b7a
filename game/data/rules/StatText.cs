namespace ZirkPackage.Brasswick;

/// <summary>How a gun's stats are written, in both modes. Damage arrives as it is to be shown.</summary>
static class StatText
{
    public static string Line(GunPropType type, string number) =>
        $"<color=yellow>{Data.gunProp.Name(type)}</color> {number}";

    public static string Improved(string text) => $"<color=green>{text}</color>";

    /// <summary>The number of a stat line; empty for a property that is no stat.</summary>
    public static string Large(GunPropType type, float value, in GunCoreStat stat) => type switch
    {
        GunPropType.Magazine => $"<size=120%>{value}</size>",
        GunPropType.Range => $"<size=120%>{value:0.#}</size>-{value * stat._deactiveRange:0}m",
        _ when IsStat(type) => $"<size=120%>{Shown(type, value):0.#}{Unit(type)}</size>",
        _ => "",
    };

    /// <summary>The number alone, with a small unit; null for a property that is no stat.</summary>
    public static string? Short(GunPropType type, float value, in GunCoreStat stat) => type switch
    {
        GunPropType.Magazine => $"{value:0}",
        GunPropType.Range => $"{value:0.#}<size=80%>-{value * stat._deactiveRange:0}m</size>",
        _ when Unit(type) is { } unit => $"{Shown(type, value):0.#}<size=80%>{unit}</size>",
        _ when IsStat(type) => $"{value:0.#}",
        _ => null,
    };

    /// <summary>Spread is kept as the angle to one side and shown as the whole cone.</summary>
    public static float Shown(GunPropType type, float value) => type == GunPropType.SpreadRange ? 2 * value : value;

    public static bool IsStat(GunPropType type) =>
        type is (>= GunPropType.Damage and <= GunPropType.RecoilSize)
            or (>= GunPropType.HeatPerFire and <= GunPropType.Knockback);

    static string? Unit(GunPropType type) => type switch
    {
        GunPropType.FireInterval or GunPropType.ReloadInterval => Localization.Get("sec"),
        GunPropType.SpreadRange => Localization.Get("deg"),
        _ => null,
    };
}
