/*
 * Paints the dome, then stars, sun and clouds, each over the last, as quads in the batch's sky
 * depth. Places are worked out as degrees of bearing and elevation, turned into directions and set
 * at one distance from the eye, so the sky moves with the viewer. Corner gives the dome and the
 * clouds their colours, while the sun and stars are textured spots. Stars and clouds draw on one
 * seeded Scatter, so the same settings give the same sky in every frame.
 */
namespace Engine.Rendering;

/// <summary>Paints a sky as vertex-coloured quads round the eye; only the sun and the stars cost a texture.</summary>
readonly struct SkyPainter(Sky sky, FlatBatch batch, Vector3 towardSun)
{
    const int Meridians = 36;
    const float MiddleElevation = 15;
    const float HazeElevation = 5;
    const float HaloTightness = 14;
    const float CloudDegreesPerSecond = 0.12f;
    const int LumpsPerCloud = 5;
    const int LumpSides = 8;

    /// <summary>
    /// Elevations in degrees, closest together near the horizon. They include 0, 5, 15 and 60,
    /// where the haze and the colour ramp in Corner start, turn or end, so blending between corners
    /// does not cut across those bends.
    /// </summary>
    static readonly float[] Parallels = [-90, 0, 2.5f, 5, 10, 15, 22, 30, 42, 60, 90];

    public static void Paint(Sky sky, FlatBatch batch)
    {
        var painter = new SkyPainter(sky, batch, sky.SunAt is { } at ? Direction(at) : batch.Light.TowardSun);
        (batch.Depth, batch.Tint) = (FlatDepth.Sky, Colour.White);
        // Passed by reference from here on, since a copied struct would give every star the same
        // numbers. Clouds continue the sequence after the stars, so a change in the number of
        // stars also moves the clouds.
        var scatter = new Scatter((uint)sky.Seed);
        painter.PaintDome();
        for (int i = 0; i < sky.Stars; i++) painter.PaintStar(ref scatter);
        painter.PaintSun();
        for (int i = 0; i < sky.Clouds; i++) painter.PaintCloud(i, ref scatter);
    }

    /// <summary>From degrees to the right of +z and above the horizon.</summary>
    static Vector3 Direction(Vector2 degrees)
    {
        // The result has length one: (90, 0) gives +x and (0, 90) gives straight up.
        var (sin, cos) = Vector2.SinCos(Vector2.DegreesToRadians(degrees));
        return new Vector3(sin.X * cos.Y, sin.Y, cos.X * cos.Y);
    }

    // Each corner is worked out once and shared by the four quads that meet there.
    void PaintDome()
    {
        const float Step = 360f / Meridians;
        Span<FlatVertex> left = stackalloc FlatVertex[Parallels.Length], right = stackalloc FlatVertex[Parallels.Length];
        Meridian(0, left);
        for (int meridian = 1; meridian <= Meridians; meridian++)
        {
            Meridian(meridian * Step, right);
            for (int i = 1; i < Parallels.Length; i++) Fill(left[i - 1], left[i], right[i], right[i - 1]);
            right.CopyTo(left);
        }
    }

    void Meridian(float bearing, Span<FlatVertex> corners)
    {
        for (int i = 0; i < Parallels.Length; i++) corners[i] = Corner(new(bearing, Parallels[i]));
    }

    void PaintSun()
    {
        // The radius at a distance of one: 5 degrees across gives tan 2.5°, about 0.044. A size of
        // 0 drops the glow as well as the disc.
        float radius = MathF.Tan(float.DegreesToRadians(sky.SunSize) / 2);
        if (radius <= 0) return;
        PaintSpot(EffectShape.Glow, towardSun, radius * 4.5f, batch.Ink(sky.Halo, additive: 0.3f));
        PaintSpot(EffectShape.Dot, towardSun, radius, batch.Ink(sky.Sun));
    }

    void PaintStar(ref Scatter scatter)
    {
        // The product of two random numbers leans toward 0, so stars crowd low in their range of 8
        // to 83 degrees.
        var direction = Direction(new(scatter.Between(0, 360), 8 + 75 * scatter.Next() * scatter.Next()));
        uint ink = batch.Ink(Colour.White.WithAlpha(scatter.Between(0.3f, 1)), additive: 1);
        PaintSpot(EffectShape.Disc, direction, scatter.Between(0.0016f, 0.0034f), ink);
    }

    void PaintSpot(EffectShape shape, Vector3 direction, float radius, uint ink)
    {
        // Scaling by the distance keeps the spot's apparent size the same whatever the view's far
        // limit.
        float size = radius * Distance;
        batch.Quad(shape.Patch(), Place(direction), batch.View.Right * size, batch.View.Up * size, ink);
    }

    // Low clouds are far ones: smaller, flatter and paler. They come first, so the near ones cover them.
    void PaintCloud(int index, ref Scatter scatter)
    {
        const float GoldenAngle = 137.5f;
        float nearness = (index + 0.5f) / sky.Clouds;
        // Steps of 137.5 degrees spread successive clouds round the sky without lining them up.
        // The square keeps most of them low, between 5 and 27 degrees.
        var foot = new Vector2(index * GoldenAngle + scatter.Between(0, 25), 5 + 22 * nearness * nearness);
        foot.X += Clock.Now * CloudDegreesPerSecond * (0.5f + nearness);
        float halfWidth = scatter.Between(3.5f, 7.5f) * (0.8f + nearness * 0.6f);
        float height = halfWidth * (0.32f + 0.2f * nearness);
        for (int lump = 0; lump < LumpsPerCloud; lump++)
        {
            // Runs -1, -0.5, 0, 0.5, 1, and the height below shrinks by up to 55% toward either
            // end.
            float across = lump * 2f / (LumpsPerCloud - 1) - 1;
            var reach = new Vector2(halfWidth * scatter.Between(0.36f, 0.52f),
                height * (1 - 0.55f * Math.Abs(across)) * scatter.Between(0.7f, 1.15f));
            PaintLump(foot + new Vector2(across * halfWidth * 0.8f, 0), reach, height, 0.45f + 0.5f * nearness);
        }
    }

    /// <summary>Half an ellipse on a flat base.</summary>
    void PaintLump(Vector2 foot, Vector2 reach, float cloudHeight, float density)
    {
        // Lumps behind the viewer are skipped only after their random numbers are drawn, so
        // turning the camera does not reshuffle the clouds.
        if (Vector3.Dot(Direction(foot), batch.View.Forward) < 0) return;
        Span<FlatVertex> rim = stackalloc FlatVertex[LumpSides + 1];
        for (int i = 0; i <= LumpSides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / LumpSides);
            var offset = new Vector2(cos, sin) * reach;
            rim[i] = Corner(foot + offset, Colour.Lerp(sky.CloudBase, sky.CloudTop, offset.Y / cloudHeight), density);
        }
        var hub = Corner(foot, sky.CloudBase, density);
        // Each quad spans two rim steps, hub-0-1-2, then hub-2-3-4 and so on, which needs an even
        // number of sides.
        for (int i = 0; i < LumpSides; i += 2) Fill(hub, rim[i], rim[i + 1], rim[i + 2]);
    }

    FlatVertex Corner(Vector2 degrees, Colour cloud = default, float density = 0)
    {
        var direction = Direction(degrees);
        var colour = degrees.Y < MiddleElevation
            ? Colour.Lerp(sky.Horizon, sky.Middle, degrees.Y / MiddleElevation)
            : Colour.Lerp(sky.Middle, sky.Zenith, (degrees.Y - MiddleElevation) / (3 * MiddleElevation));
        colour = Colour.Lerp(colour, cloud, density * cloud.A);
        // The high power keeps the halo tight: 20 degrees from the sun it is down to about 0.42 of
        // its strength, and at a right angle it is gone.
        float nearSun = MathF.Pow(Math.Max(0, Vector3.Dot(direction, towardSun)), HaloTightness);
        colour = Colour.Lerp(colour, sky.Halo, sky.Halo.A * nearSun);

        // At the horizon the sky is the fog, so that far scenery melts into it.
        if (batch.Light.Fog.Density > 0)
            colour = Colour.Lerp(batch.Light.Fog.Colour, colour, degrees.Y / HazeElevation);
        return new FlatVertex(Place(direction), default, colour.WithAlpha(1).Packed);
    }

    /// <summary>
    /// Halfway to the far limit, so that the sky is not clipped by it.
    /// </summary>
    float Distance => batch.View.Far / 2;

    Vector3 Place(Vector3 direction) => batch.View.Eye + direction * Distance;

    /// <summary>
    /// The batch hands out room for exactly four corners, so passing more would throw.
    /// </summary>
    void Fill(params ReadOnlySpan<FlatVertex> corners) => corners.CopyTo(batch.Next(null, opaque: true));
}
