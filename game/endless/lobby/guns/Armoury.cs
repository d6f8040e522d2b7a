namespace ZirkPackage.Brasswick;

/// <summary>Questions about guns that several of the lobby's lists ask.</summary>
static class Armoury
{
    public static IEnumerable<Gun> NotOwned => Gun.list.Where(gun => !Data.infinityGun.IsPurchasedGun(gun.id));

    /// <summary>It comes with a bot that has not been bought yet.</summary>
    public static bool IsReserved(string gunId) =>
        Data.infinityGun.IsEquipped(gunId) && Gunners.CarrierOf(gunId) == Gunners.Nobody;

    /// <summary>The damage factor of a gun that came in a package; 1 for any other.</summary>
    public static float PackageBonus(string gunId) =>
        Data.infinityGun.GetData(gunId)._buyType == InfinityGunData.FromPackage ? Lobby.Tuning._packageAtkBonus : 1;

    /// <summary>Damage per second: yellow when a bonus raises it, else green when cards do.</summary>
    public static string DpsText(string gunId, float bonus = 1)
    {
        string figure = $"{bonus * Data.infinityGun.GetDps(gunId, out bool hasCards):0}";
        return bonus > 1 ? $"<color=yellow>{figure}</color>" : hasCards ? StatText.Improved(figure) : figure;
    }
}
