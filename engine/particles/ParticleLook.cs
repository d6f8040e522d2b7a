using Engine.Rendering;

namespace Engine.Particles;

public enum ParticleForm
{
    /// <summary>A picture that faces the camera.</summary>
    Facing,

    /// <summary>A picture drawn out along its flight, as a spark is.</summary>
    Streak,

    /// <summary>A picture that reaches forward from the particle, as a muzzle's flame does.</summary>
    Jet,

    /// <summary>A picture at right angles to the way it was sent, as a ring on a wall is.</summary>
    Across,

    /// <summary>A picture lying level.</summary>
    Level,

    /// <summary>A lit, tumbling lump.</summary>
    Chunk,
}

/// <summary>How an emitter's particles are drawn.</summary>
public sealed class ParticleLook
{
    const float HiddenWithinSizes = 0.7f, WholeBeyondSizes = 1.5f;

    public ParticleForm Form;
    public EffectShape Shape;

    /// <summary>Takes the place of the shape.</summary>
    public Sprite? Sprite;

    /// <summary>Multiplies the size along the picture's width and height, or a chunk's three sides.</summary>
    public Vector3 Proportions = Vector3.One;

    /// <summary>A streak is longer by the way it flies in this many seconds.</summary>
    public float Stretch = 0.03f;

    /// <summary>Takes the colour of the scene's light, as smoke and dust do.</summary>
    public bool Lit;

    /// <summary>Over the particle's life, from 0 to 1.</summary>
    public Curve? SizeOverLife;
    public Gradient? ColourOverLife;

    /// <summary>No part of the particle's picture is further from its position.</summary>
    internal float ReachOf(in Particle particle) =>
        SizeOf(particle) * Math.Max(Proportions.X, Proportions.Y) + particle.Velocity.Length() * Stretch;

    internal void Paint(ReadOnlySpan<Particle> particles, in Matrix4x4 space, float additive, FlatBatch batch)
    {
        var shape = (Form == ParticleForm.Chunk ? EffectShape.Dot : Shape).Patch();
        var light = Lit ? batch.Light.On(Vector3.UnitY) : Colour.White;
        foreach (ref readonly var particle in particles)
        {
            var centre = Vector3.Transform(particle.Position, space);
            var half = Proportions * (SizeOf(particle) / 2);
            var colour = particle.Colour * (ColourOverLife?.Evaluate(particle.Age) ?? Colour.White);
            if (Form == ParticleForm.Chunk)
            {
                ChunkPainter.Paint(batch, shape, centre, half, particle, colour);
                continue;
            }

            colour = colour with { A = colour.A * Clearance(centre, 2 * half.Y, batch.View) };
            if (colour.A <= 0) continue;

            var (right, up) = Axes(particle, centre, space, batch.View);
            if (Form == ParticleForm.Streak) half.X += particle.Velocity.Length() * Stretch / 2;
            if (Form == ParticleForm.Jet) centre += right * half.X;
            var patch = Sprite?.PatchAcross(particle.Size * batch.View.PixelsPerMetre(centre)) ?? shape;
            batch.Quad(patch, centre, right * half.X, up * half.Y, batch.Ink(colour * light, additive));
        }
    }

    /// <summary>
    /// A particle that would fill the view fades away, so that a blast at the eye neither blinds nor lags.
    /// </summary>
    static float Clearance(Vector3 centre, float size, in View view) =>
        view.IsOrthographic
            ? 1
            : Maths.InverseLerp(HiddenWithinSizes * size, WholeBeyondSizes * size, view.DepthOf(centre));

    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Age) ?? 1);

    (Vector3 Right, Vector3 Up) Axes(in Particle particle, Vector3 centre, in Matrix4x4 space, in View view)
    {
        bool flies = Form == ParticleForm.Streak && particle.Velocity.LengthSquared() > 1e-6f;
        var way = Vector3.TransformNormal(flies ? Vector3.Normalize(particle.Velocity) : particle.Heading, space);
        if (Form is ParticleForm.Streak or ParticleForm.Jet) return (way, SideOf(way, view.TowardEye(centre)));

        var side = SideOf(way, Vector3.UnitY);
        var (right, up) = Form switch
        {
            ParticleForm.Across => (side, Vector3.Cross(side, way)),
            ParticleForm.Level => (Vector3.UnitX, Vector3.UnitZ),
            _ => (view.Right, view.Up),
        };
        var (sin, cos) = MathF.SinCos(particle.Angle);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    static Vector3 SideOf(Vector3 way, Vector3 other)
    {
        var side = Vector3.Cross(way, other);
        return side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitX;
    }
}
