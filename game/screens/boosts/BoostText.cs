namespace ZirkPackage.Brasswick;

/// <summary>Wording that the boost window and the reel share.</summary>
static class BoostText
{
    public static string Duration =>
        Bullet(string.Format(Localization.Get("descBoost"), PrefBrasswick.Instance._boostActiveNum));

    public static string Title(BoostType type) => $"[ {Data.boostType.Name(type)} ] {Localization.Get("boost")}";

    public static string Bullet(string line) => $"<sprite name=d1> {line}";
}
