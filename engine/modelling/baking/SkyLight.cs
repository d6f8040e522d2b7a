namespace Engine.Modelling;

/// <summary>Light from evenly spread directions, which finds the corners and crevices of a model.</summary>
sealed class SkyLight
{
    const float GoldenAngle = 2.3999632f;
    const float FacingNoSky = 0.5f;

    readonly DepthMap[] _maps;

    /// <summary>Keeps a map for each direction, for points that are not known until they are asked about.</summary>
    /// <param name="lowest">How far down the sky goes, from 1 (the zenith) to -1 (all round).</param>
    public SkyLight(List<Facet> facets, Bounds region, int directions, int mapSize, float lowest)
    {
        _maps = new DepthMap[directions];
        Parallel.For(0, directions, i =>
            _maps[i] = new DepthMap(facets, Toward(i, directions, lowest), region, mapSize));
    }

    /// <summary>The share of the sky in front of a surface that nothing hides.</summary>
    public float Openness(Vector3 point, Vector3 normal)
    {
        float open = 0, all = 0;
        foreach (var map in _maps) Add(map, point, normal, ref open, ref all);
        return all > 0 ? open / all : FacingNoSky;
    }

    /// <summary>
    /// The same for points known beforehand, one direction at a time in a single depth buffer, on the calling thread.
    /// Small models bake many at once, each on a thread of its own: a map apiece held until the end, and threads of
    /// their own for the maps, cost them more than the maps themselves.
    /// </summary>
    public static float[] Openness(
        List<Facet> facets, Bounds region, int directions, int mapSize, float lowest,
        ReadOnlySpan<(Vector3 Point, Vector3 Normal)> samples)
    {
        var (open, all) = (new float[samples.Length], new float[samples.Length]);
        var depths = new float[mapSize * mapSize];
        for (int i = 0; i < directions; i++)
        {
            var map = new DepthMap(facets, Toward(i, directions, lowest), region, mapSize, depths);
            for (int sample = 0; sample < samples.Length; sample++)
                Add(map, samples[sample].Point, samples[sample].Normal, ref open[sample], ref all[sample]);
        }

        for (int sample = 0; sample < samples.Length; sample++)
            open[sample] = all[sample] > 0 ? open[sample] / all[sample] : FacingNoSky;
        return open;
    }

    static void Add(DepthMap map, Vector3 point, Vector3 normal, ref float open, ref float all)
    {
        float weight = Vector3.Dot(normal, map.TowardLight);
        if (weight <= 0) return;
        all += weight;
        if (map.Reaches(point, normal)) open += weight;
    }

    static Vector3 Toward(int direction, int directions, float lowest)
    {
        float height = float.Lerp(1, lowest, (direction + 0.5f) / directions);
        var around = new Vector2(MathF.Cos(GoldenAngle * direction), MathF.Sin(GoldenAngle * direction))
            * MathF.Sqrt(1 - height * height);
        return new Vector3(around.X, height, around.Y);
    }
}
