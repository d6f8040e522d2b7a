namespace ZirkPackage.Brasswick;

/// <summary>
/// What a gun shows and sounds beside its flash: tracers, spent cases, the clicks of handling it, and steam when it has
/// overheated. None of it bears on the fight.
/// </summary>
public sealed class GunEffects : Component
{
    // An automatic trigger asks for rounds in every frame.
    const float DryClickInterval = 0.4f;

    /// <summary>At the muzzle. It is turned toward each hit, and its particles live until they get there.</summary>
    public ParticleEmitter? tracer;
    public ParticleEmitter? cases;
    public required ParticleEmitter steam;
    /// <summary>Its small sounds are played: in the player's hands, but not in a bot's.</summary>
    public bool isHeard;

    float _nextDryClick;

    Firearm Firearm => field ??= Owner.Require<Firearm>();

    /// <summary>For clips.</summary>
    public void Sound(string name)
    {
        if (isHeard) Audio.PlayOneShot(name);
    }

    /// <summary>For clips.</summary>
    public void Eject(int count)
    {
        if (cases is null) return;
        cases.Emit(count);
        Sound("casing");
    }

    public void Trace(Vector3 end)
    {
        if (tracer is null) return;
        tracer.Owner.LookAt(end);
        tracer.Life = Vector3.Distance(tracer.Owner.Position, end) / tracer.Speed.To;
        tracer.Emit(1);
    }

    protected override void OnEnable()
    {
        if (!isHeard || GameState.Instance is not { } battle) return;
        battle._onFireNoBullet.Listener += ClickDry;
        battle._onCurrerntAimModeChange.Listener += Shoulder;
    }

    protected override void OnDisable()
    {
        if (GameState.Instance is not { } battle) return;
        battle._onFireNoBullet.Listener -= ClickDry;
        battle._onCurrerntAimModeChange.Listener -= Shoulder;
    }

    protected override void OnFrame()
    {
        if (Firearm.IsOverheated == steam.IsPlaying) return;
        if (steam.IsPlaying)
        {
            steam.Stop();
            return;
        }

        steam.Play();
        Audio.PlayOneShotSpawning("overheat", Owner.Position);
    }

    void ClickDry()
    {
        if (Clock.Now < _nextDryClick) return;
        _nextDryClick = Clock.Now + DryClickInterval;
        Sound("empty");
    }

    void Shoulder(bool isAiming)
    {
        if (isAiming) Sound("aim");
    }
}
