namespace Engine.Rendering;

/// <summary>The white pictures that effects are made of.</summary>
public enum EffectShape
{
    /// <summary>A bright centre that falls away quickly.</summary>
    Glow,

    /// <summary>Solid in the middle, with a wide soft edge.</summary>
    Disc,

    /// <summary>A disc with a crisp edge.</summary>
    Dot,
    Ring,

    /// <summary>A flash with long and short points.</summary>
    Star,

    /// <summary>A lumpy ball of smoke, lighter on top.</summary>
    Puff,

    /// <summary>A tongue of fire, widest near its left end.</summary>
    Flame,
    Cross,
}

public static class EffectShapes
{
    const int Side = 128;
    const float FewestPixels = 16, MostPixels = 512;

    static readonly Sprite[] Pictures =
    [
        .. Enum.GetValues<EffectShape>().Select(shape =>
            new Sprite(shape.ToString(), new Vector2(Side), (pixels, width, height) => Paint(shape, pixels, width, height))),
    ];

    static readonly Vector3[] Lumps =
    [
        new(-0.04f, -0.04f, 0.76f), new(-0.36f, 0.18f, 0.54f), new(0.16f, 0.36f, 0.55f), new(0.56f, -0.04f, 0.36f),
        new(0.24f, -0.34f, 0.5f), new(-0.48f, -0.42f, 0.3f), new(-0.24f, 0.62f, 0.26f),
    ];

    public static AtlasPatch Patch(this EffectShape shape) => Pictures[(int)shape].Patch(1);

    /// <summary>
    /// The picture for about that many pixels of diagonal, in few enough sizes for something that comes and goes.
    /// </summary>
    internal static AtlasPatch PatchAcross(this Sprite sprite, float pixels) => sprite.Patch(
        float.Exp2(MathF.Ceiling(MathF.Log2(Math.Clamp(pixels, FewestPixels, MostPixels) / sprite.Size.Length()))));

    static void Paint(EffectShape shape, uint[] pixels, int side, int height)
    {
        for (int i = 0; i < side * height; i++)
        {
            var point = new Vector2(i % side + 0.5f, side - i / side - 0.5f) / side * 2 - Vector2.One;
            float cover = Math.Clamp(Cover(shape, point), 0, 1);
            float light = shape == EffectShape.Puff ? PuffLight(point) : 1;
            pixels[i] = Colour.White.Shaded(cover * light).WithAlpha(cover).Packed;
        }
    }

    static float Cover(EffectShape shape, Vector2 point)
    {
        float radius = point.Length();
        return shape switch
        {
            EffectShape.Glow => MathF.Pow(Step(1, 0, radius), 1.8f),
            EffectShape.Disc => Step(1, 0.3f, radius),
            EffectShape.Dot => Step(1, 0.72f, radius),
            EffectShape.Ring => Step(1, 0.94f, radius) * MathF.Pow(Step(0.55f, 0.94f, radius), 3),
            EffectShape.Star => Star(point),
            EffectShape.Puff => Step(-0.05f, 0.2f, LumpCover(point)),
            EffectShape.Flame => Flame(point),
            _ => Step(0.3f, 0.24f, Math.Min(Math.Abs(point.X), Math.Abs(point.Y))) * Step(0.9f, 0.84f, radius),
        };
    }

    static float Star(Vector2 point)
    {
        const int Points = 7;
        float turn = (MathF.Atan2(point.Y, point.X) / MathF.Tau + 1) * Points;
        float length = 0.62f + 0.38f * ((int)turn % Points * 3 % Points) / (Points - 1);
        float edge = float.Lerp(0.27f, length, MathF.Pow(1 - Math.Abs(turn % 1 * 2 - 1), 2.2f));
        return Step(edge, edge * 0.6f, point.Length()) + 0.3f * Cover(EffectShape.Glow, point);
    }

    static float Flame(Vector2 point)
    {
        float along = (point.X + 1) / 2;
        float halfWidth = 2.5f * MathF.Sqrt(along) * (1 - along);
        return Step(halfWidth, halfWidth * 0.35f, Math.Abs(point.Y));
    }

    // Loops rather than queries: a large puff is a quarter of a million pixels.
    static float LumpCover(Vector2 point)
    {
        float most = float.MinValue;
        foreach (var lump in Lumps) most = Math.Max(most, lump.Z - Vector2.Distance(point, lump.AsVector2()));
        return most;
    }

    static float PuffLight(Vector2 point)
    {
        float most = float.MinValue;
        foreach (var lump in Lumps)
        {
            float lit = Step(lump.Z * 1.25f, lump.Z * 0.3f,
                Vector2.Distance(point, lump.AsVector2() + new Vector2(-0.08f, 0.16f)));
            most = Math.Max(most, lit * (0.75f + lump.Y / 2));
        }
        return 0.7f + 0.3f * most;
    }

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, whichever is larger.</summary>
    static float Step(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
