using Engine.Rendering;

namespace Engine.Particles;

/// <summary>What sets an emitter off. The last two make it a sub-emitter of the emitter on its parent object.</summary>
public enum ParticleStart { OnEnable, ByCode, AtParentBirth, AtParentDeath }

/// <summary>
/// Sends particles out along its object's forward and moves them. It ignores the object's scale: lengths are metres,
/// and in a menu a metre is 100 units.
/// </summary>
public sealed class ParticleEmitter : FlatDrawable
{
    const float Gravity = 9.81f;
    const float GroundGrip = 0.6f;

    static Scatter _scatter;

    public ParticleStart Starts;

    /// <summary>How many leave at once: at the start of every round, or for each particle of the parent.</summary>
    public Interval Burst;

    /// <summary>Particles a second while it plays.</summary>
    public float Rate;
    public float Delay;

    /// <summary>The seconds of one round.</summary>
    public float Duration = 1;
    public bool Loops;
    public bool RealTime;
    public int Limit = 256;

    /// <summary>Degrees from forward: 0 is a jet, 90 half a ball, 180 every way.</summary>
    public float Spread;

    /// <summary>Sends them outward at right angles to forward instead, as a ring.</summary>
    public bool Radial;

    /// <summary>They start up to this far along their way.</summary>
    public float ShapeRadius;

    /// <summary>They start anywhere in a box of this size.</summary>
    public Vector3 ShapeBox;

    public Interval Life = 1;
    public Interval Speed;

    /// <summary>Across, in metres.</summary>
    public Interval Size = 1;

    /// <summary>Multiplies the size and speed of new particles, and of those that their sub-emitters send.</summary>
    public float SizeScale = 1;

    /// <summary>Degrees a second, either way. With any at all, particles also start at a random angle.</summary>
    public Interval Spin;
    public Colour StartColour = Colour.White;

    /// <summary>When given, each particle starts somewhere between the two colours.</summary>
    public Colour? OtherColour;

    /// <summary>Below 0 they rise.</summary>
    public float GravityScale;

    /// <summary>How quickly the air stops them, per second.</summary>
    public float Drag;

    /// <summary>When given, they bounce on the ground at height 0 and keep this share of their speed.</summary>
    public float? Bounce;

    /// <summary>The live particles move and turn with the emitter.</summary>
    public bool Follows;

    /// <summary>Left out, nothing is drawn: the particles only set off sub-emitters.</summary>
    public ParticleLook? Look;

    Particle[] _particles = [];
    ParticleEmitter[]? _subEmitters;
    float _roundTime;
    float _owed;
    bool _hasBurst;

    static ParticleEmitter() => Statics.OnReset(() => _scatter = default);

    public int Count { get; private set; }

    /// <summary>The live particles themselves, until the next frame or emission.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, Count);

    public bool IsPlaying { get; private set; }

    public bool HasSubEmitters => SubEmitters.Length > 0;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Empty;
            foreach (ref var particle in Particles)
                box = box.Including(Bounds.Around(particle.Position, new Vector3(2 * Look?.ReachOf(particle) ?? 0)));
            return box.Transformed(Space);
        }
    }

    protected override bool IsEmpty => Count == 0 || Look is null;

    /// <summary>From the particles' positions to the world.</summary>
    Matrix4x4 Space => Follows
        ? Matrix4x4.CreateFromQuaternion(Owner.Rotation) with { Translation = Owner.Position }
        : Matrix4x4.Identity;

    ParticleEmitter[] SubEmitters => _subEmitters ??=
    [
        .. Owner.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>()
            .Where(emitter => emitter.Starts is ParticleStart.AtParentBirth or ParticleStart.AtParentDeath),
    ];

    /// <summary>Begins the burst and the flow again; live particles stay.</summary>
    public void Play()
    {
        (IsPlaying, _roundTime, _owed, _hasBurst) = (true, -Delay, 0, false);
        Wake();
    }

    /// <summary>Sends no more; live particles go on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    public void Emit(int count) => Emit(count, Owner.Position, Owner.Rotation, SizeScale);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Starts == ParticleStart.OnEnable) Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        float seconds = RealTime ? Clock.RealDelta : Clock.Delta;
        if (IsPlaying) Flow(seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            if (particle.IsNew) particle.IsNew = false;
            else if ((particle.RemainingLife -= seconds) > 0) Move(ref particle, seconds);
            else Retire(i);
        }
        // Idle, as most of a pool's effects are: it wakes when it is played or sent particles.
        if (!IsPlaying && Count == 0) Rest();
    }

    protected override void Paint(FlatBatch batch) => Look?.Paint(Particles, Space, Additive, batch);

    void Flow(float seconds)
    {
        _roundTime += seconds;
        if (_roundTime < 0) return;
        _owed += Rate * Math.Min(seconds, _roundTime);
        int due = (int)_owed;
        _owed -= due;
        Emit(due + (_hasBurst ? 0 : BurstCount()));
        _hasBurst = true;
        if (_roundTime < Duration) return;
        (IsPlaying, _roundTime, _hasBurst) = (Loops, _roundTime - Duration, false);
    }

    int BurstCount() => (int)MathF.Round(Pick(Burst));

    // Each emitter grows once to the most that it ever holds.
    void Grow(int capacity)
    {
        using (FirstUse.Begin()) Array.Resize(ref _particles, capacity);
    }

    void Emit(int count, Vector3 position, Quaternion rotation, float scale)
    {
        count = Math.Min(count, Limit);
        int needed = Math.Min(Count + count, Limit);
        if (needed > _particles.Length) Grow(Math.Min(needed * 2, Limit));
        if (Follows)
        {
            var undo = Quaternion.Conjugate(Owner.Rotation);
            (position, rotation) = (Vector3.Transform(position - Owner.Position, undo), undo * rotation);
        }

        // When it is full the new ones replace others: a shot must never go unanswered.
        Count = needed - count;
        for (int i = 0; i < count; i++)
        {
            var particle = _particles[Count++] = NewParticle(position, rotation, scale);
            SetOff(ParticleStart.AtParentBirth, particle, rotation);
        }
        if (count > 0) Wake();
    }

    Particle NewParticle(Vector3 position, Quaternion rotation, float scale)
    {
        var heading = Vector3.Transform(Radial ? _scatter.OnCircle() : _scatter.InCone(Spread), rotation);
        float life = Pick(Life);
        return new Particle
        {
            Position = position + Vector3.Transform(_scatter.InBox(ShapeBox), rotation)
                + heading * (ShapeRadius * MathF.Sqrt(_scatter.Next())),
            Heading = heading,
            Velocity = heading * (Pick(Speed) * scale),
            Life = life,
            RemainingLife = life,
            Size = Pick(Size) * scale,
            Scale = scale,
            Colour = Colour.Lerp(StartColour, OtherColour ?? StartColour, _scatter.Next()),
            Angle = Spin == default ? 0 : _scatter.Next() * MathF.Tau,
            Spin = float.CopySign(float.DegreesToRadians(Pick(Spin)), _scatter.Next() - 0.5f),
            IsNew = true,
        };
    }

    void Move(ref Particle particle, float seconds)
    {
        particle.Velocity.Y -= Gravity * GravityScale * seconds;
        particle.Velocity /= 1 + Drag * seconds;
        particle.Position += particle.Velocity * seconds;
        particle.Angle += particle.Spin * seconds;

        float restingHeight = particle.Size / 4;
        if (Bounce is not { } bounce || particle.Position.Y >= restingHeight || particle.Velocity.Y >= 0) return;
        particle.Position.Y = restingHeight;
        particle.Velocity *= new Vector3(GroundGrip, -bounce, GroundGrip);
        particle.Spin *= GroundGrip;
    }

    void Retire(int index)
    {
        SetOff(ParticleStart.AtParentDeath, _particles[index], Follows ? Quaternion.Identity : Owner.Rotation);
        _particles[index] = _particles[--Count];
    }

    // A sub-emitter's own pose under its parent is kept, measured from the particle.
    void SetOff(ParticleStart moment, in Particle particle, Quaternion rotation)
    {
        foreach (var sub in SubEmitters)
        {
            if (sub.Starts != moment || !sub.IsRunning) continue;
            var turn = Follows ? Owner.Rotation * rotation : rotation;
            var place = Vector3.Transform(particle.Position, Space)
                + Vector3.Transform(sub.Owner.LocalPosition * particle.Scale, turn);
            sub.Emit(sub.BurstCount(), place, turn * sub.Owner.LocalRotation, particle.Scale * sub.SizeScale);
        }
    }

    static float Pick(Interval interval) => _scatter.Between(interval.From, interval.To);
}
