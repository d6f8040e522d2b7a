namespace Engine.Particles;

/// <summary>One live particle. Code may move it, or shorten what is left of its life.</summary>
public struct Particle
{
    /// <summary>In the world, or measured from the emitter when the particles follow it.</summary>
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>In seconds.</summary>
    public float RemainingLife;
    public float Life;
    public float Size;
    public Colour Colour;

    /// <summary>The way it was sent out, which a particle without speed still points.</summary>
    internal Vector3 Heading;

    /// <summary>In radians.</summary>
    internal float Angle;
    internal float Spin;

    /// <summary>The size of the whole effect that it belongs to.</summary>
    internal float Scale;

    /// <summary>It does not age in the frame of its birth, so the briefest flash is still seen once.</summary>
    internal bool IsNew;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Life > 0 ? Math.Clamp(1 - RemainingLife / Life, 0, 1) : 1;
}
