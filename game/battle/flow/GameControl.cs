namespace ZirkPackage.Brasswick;

/// <summary>The campaign's steps, which the state machines call by name.</summary>
public sealed partial class GameControl : ModelOnScene<GameControl>
{
    const int NoveltyScale = 1000;

    /// <summary>
    /// Draws the kind of blueprint in each area that this one leads to, favouring kinds the run has few guns of.
    /// The two ways of a fork offer different kinds.
    /// </summary>
    public static void ChangeNextAreaItemType(int currentAreaNum)
    {
        var areas = GameData.Instance._areaMap._areas;
        var previous = BulletType.NoType;
        foreach (var exit in areas[currentAreaNum]._points.Where(point => point._areaLink > 0))
        {
            if (exit.Destination.x >= areas.Length) continue;
            ref var next = ref areas[exit.Destination.x];
            var authored = next._itemDiscoverWeight;
            var weights = Ammo.From(type => type == previous ? 0 : authored.GetValue(type) * Novelty(type));
            previous = next._discoverItemType = weights.GetRandomType();
        }

        static int Novelty(BulletType type) => Maths.Round((1 - Data.gun.GunHaveRatio(type)) * NoveltyScale);
    }
}
