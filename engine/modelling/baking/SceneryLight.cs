namespace Engine.Modelling;

/// <summary>What falls on one point of scenery.</summary>
/// <param name="Lamps">The light that lamps add.</param>
/// <param name="Shadow">The share of the sun that is blocked.</param>
/// <param name="Shade">How bright the paint stays in its corner.</param>
readonly record struct Exposure(Vector3 Lamps, float Shadow, float Shade)
{
    /// <summary>How wrong it would look to blend two exposures where this one lies.</summary>
    public float ErrorAgainst(Exposure from, Exposure to, float share)
    {
        const float ShadowWeight = 0.4f;
        const float LampWeight = 0.5f;
        return Math.Abs(Shade - float.Lerp(from.Shade, to.Shade, share))
            + Math.Abs(Shadow - float.Lerp(from.Shadow, to.Shadow, share)) * ShadowWeight
            + Vector3.Distance(Lamps, Vector3.Lerp(from.Lamps, to.Lamps, share)) * LampWeight;
    }
}

/// <summary>The sun, sky and lamps of a place.</summary>
sealed class SceneryLight
{
    const float ShadedDistance = 50;
    const int SkyDirections = 20;
    const int SkyMapSize = 512;
    const float LowestSky = 0.15f;
    const int SunMapSize = 1536;
    const float Penumbra = 0.45f;
    const int PenumbraSamples = 8;
    const float CornerBrightness = 0.52f;
    const float FootBrightness = 0.74f;
    const float FootHeight = 2.5f;
    const float FarEvenness = 0.75f;
    const float FarBrightness = 0.86f;

    static readonly Vector2[] PenumbraTaps = [Vector2.Zero, .. Solids.Circle(Penumbra, PenumbraSamples)];

    readonly Scenery _scenery;
    readonly SkyLight _sky;
    readonly DepthMap _sun;
    readonly Lamp[] _lamps;

    public SceneryLight(List<Facet> facets, List<PlacedPart> parts, Scenery scenery)
    {
        _scenery = scenery;
        var region =
            Bounds.Around(scenery.SeenFrom.Centre, scenery.SeenFrom.Size + new Vector3(2, 1, 2) * ShadedDistance);
        // The sun's map is the largest, and is drawn beside the sky's rather than after them.
        var sun = Task.Run(() => new DepthMap(facets, scenery.TowardSun, region, SunMapSize));
        _sky = new SkyLight(facets, region, SkyDirections, SkyMapSize, LowestSky);
        _sun = sun.Result;
        _lamps = [.. parts.Where(placed => placed.Part.LampReach > 0).Select(placed => new Lamp(
            placed.Pose.Translation,
            placed.Part.LampReach,
            placed.Finish.Colour.ToVector().AsVector3() * placed.Part.LampPower))];
    }

    public Exposure At(Vector3 point, Vector3 normal)
    {
        float aboveFoot = Math.Max(Math.Clamp(Math.Abs(point.Y) / FootHeight, 0, 1), normal.Y);
        float shade =
            float.Lerp(CornerBrightness, 1, _sky.Openness(point, normal)) * float.Lerp(FootBrightness, 1, aboveFoot);

        // Far faces are cut coarsely, and full shade on them would show as blotches.
        float away = Maths.InverseLerp(ShadedDistance / 2, ShadedDistance, _scenery.DistanceTo(point)) * FarEvenness;
        float shadow = Vector3.Dot(normal, _sun.TowardLight) > 0 ? Shadow(point, normal) * (1 - away) : 1;
        return new Exposure(Lamplight(point, normal), shadow, float.Lerp(shade, FarBrightness, away));
    }

    float Shadow(Vector3 point, Vector3 normal)
    {
        var across =
            Vector3.Normalize(Vector3.Cross(normal, Math.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var along = Vector3.Cross(normal, across);
        float blocked = 0;
        foreach (var tap in PenumbraTaps)
        {
            if (!_sun.Reaches(point + across * tap.X + along * tap.Y, normal)) blocked++;
        }

        return blocked / PenumbraTaps.Length;
    }

    Vector3 Lamplight(Vector3 point, Vector3 normal)
    {
        const float Wrap = 0.35f;
        var sum = Vector3.Zero;
        foreach (var (position, reach, light) in _lamps)
        {
            var toward = position - point;
            if (toward.LengthSquared() >= reach * reach) continue;
            float distance = Math.Max(toward.Length(), float.Epsilon);
            float nearness = 1 - distance / reach;
            sum +=
                light * nearness * nearness * Math.Max(0, float.Lerp(Vector3.Dot(toward, normal) / distance, 1, Wrap));
        }

        return sum;
    }

    readonly record struct Lamp(Vector3 Position, float Reach, Vector3 Light);
}
