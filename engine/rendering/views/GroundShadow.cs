namespace Engine.Rendering;

/// <summary>A soft dark patch on the ground under its object, fainter and wider the higher the object is.</summary>
public sealed class GroundShadow : FlatDrawable
{
    const float Lift = 0.03f;
    const float HeightThatHalves = 6;
    const float SpreadPerMetre = 0.05f;
    static readonly Colour Shade = new(0.02f, 0.03f, 0.06f);

    /// <summary>Across and along the object, in metres before its scale.</summary>
    public Vector2 Size = new(1.4f);
    public float Strength = 0.55f;

    /// <summary>The world height of the ground.</summary>
    public float Ground;

    public override Bounds Bounds => Bounds.Around(Centre, new Vector3(1, 0, 1) * (2 * HalfSize.Length()));

    private protected override DrawStage Stage => DrawStage.Shadows;

    Vector3 Centre => Owner.Position with { Y = Ground + Lift };

    float Height => Math.Max(0, Owner.Position.Y - Ground);

    Vector2 HalfSize => Size * (Owner.WorldScale.X * (1 + Height * SpreadPerMetre) / 2);

    protected override void Paint(FlatBatch batch)
    {
        var (sin, cos) = MathF.SinCos(MathF.Atan2(Owner.Forward.X, Owner.Forward.Z));
        float strength = Strength / (1 + Height / HeightThatHalves)
            * batch.Light.Fog.Clearness(batch.View.DepthOf(Centre));
        batch.Quad(EffectShape.Disc.Patch(), Centre, new Vector3(cos, 0, -sin) * HalfSize.X,
            new Vector3(sin, 0, cos) * HalfSize.Y, batch.Ink(Shade.WithAlpha(strength)));
    }
}
