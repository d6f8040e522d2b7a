namespace Engine.Modelling;

/// <summary>Light from evenly spread directions, which finds the corners and crevices of a model.</summary>
sealed class SkyLight
{
    const float GoldenAngle = 2.3999632f;

    readonly DepthMap[] _maps;

    /// <param name="lowest">How far down the sky goes, from 1 (the zenith) to -1 (all round).</param>
    public SkyLight(List<Facet> facets, Bounds region, int directions, int mapSize, float lowest)
    {
        _maps = new DepthMap[directions];
        Parallel.For(0, directions, i =>
        {
            float height = float.Lerp(1, lowest, (i + 0.5f) / directions);
            var around =
                new Vector2(MathF.Cos(GoldenAngle * i), MathF.Sin(GoldenAngle * i)) * MathF.Sqrt(1 - height * height);
            _maps[i] = new DepthMap(facets, new Vector3(around.X, height, around.Y), region, mapSize);
        });
    }

    /// <summary>The share of the sky in front of a surface that nothing hides.</summary>
    public float Openness(Vector3 point, Vector3 normal)
    {
        const float FacingNoSky = 0.5f;
        float open = 0, all = 0;
        foreach (var map in _maps)
        {
            float weight = Vector3.Dot(normal, map.TowardLight);
            if (weight <= 0) continue;
            all += weight;
            if (map.Reaches(point, normal)) open += weight;
        }

        return all > 0 ? open / all : FacingNoSky;
    }
}
