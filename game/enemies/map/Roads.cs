namespace ZirkPackage.Brasswick;

/// <summary>Chooses which of an area's authored links a run gets.</summary>
static class Roads
{
    const int SpareRoadsPerExtra = 4;

    /// <summary>
    /// A random spanning tree of the ordinary points, one road to each boss, and a quarter of the rest.
    /// </summary>
    public static List<Road> Choose(AreaPoint[] points)
    {
        var spare = Utility.ShuffleList(Authored(points));
        List<Road> chosen = [], toBosses = [];
        int[] islands = [.. Enumerable.Range(0, points.Length)];

        // The first is left out here because it always becomes an extra.
        foreach (var road in spare.Skip(1).Reverse().ToArray())
        {
            if (points[road.From].IsBoss || points[road.To].IsBoss) toBosses.Add(road);
            else if (Join(islands, road)) Take(road);
        }
        foreach (var approaches in toBosses.GroupBy(road => points[road.From].IsBoss ? road.From : road.To))
        {
            Take(approaches.ElementAt(approaches.Count().PickRand()));
        }
        return [.. chosen, .. spare.Take(spare.Count / SpareRoadsPerExtra + 1).Reverse()];

        void Take(Road road)
        {
            spare.Remove(road);
            chosen.Add(road);
        }
    }

    /// <summary>A link counts only where it is listed at its lower end.</summary>
    public static List<Road> Authored(AreaPoint[] points) =>
        [.. points.SelectMany((point, from) => point._link.Where(to => to > from).Select(to => new Road(from, to)))];

    /// <returns>False when the road's ends were connected already.</returns>
    static bool Join(int[] islands, Road road)
    {
        var (kept, absorbed) = (islands[road.From], islands[road.To]);
        islands.AsSpan().Replace(absorbed, kept);
        return kept != absorbed;
    }

    public readonly record struct Road(int From, int To)
    {
        public bool Touches(int point) => point == From || point == To;

        public int Beyond(int point) => point == From ? To : From;
    }
}
