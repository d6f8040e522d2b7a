namespace Engine.Motion;

/// <summary>
/// Where one layer of one animator has got to. An animator keeps its playheads side by side in one array, as every
/// frame visits them all, and works on each where it lies, never on a copy: an event that a playhead calls may begin
/// another state on its layer.
/// </summary>
struct Playhead(ClipLayer layer, float[] parameters, Rig rig)
{
    // What the layer adds to the pose beneath it. A fade starts from a frozen copy, so it can itself be interrupted.
    readonly Vector4[] _effect = new Vector4[rig.Neutral.Length];
    readonly Vector4[] _fadingEffect = new Vector4[rig.Neutral.Length];

    float _fadeLength;
    float _fadeLeft;

    // Shares of the clip's length. The events between the two are still to be called.
    float _progress;
    float _concluded;
    bool _hasEnded;

    // Whether the effect is cleared and stays so.
    bool _isStill;

    // Rises when a clip is begun or stopped, which an event of the clip before may do.
    int _run;

    public ClipLayer Layer => layer;

    /// <summary>Fetches what the next frame adds to the pose, which has so many entries.</summary>
    public readonly void Fetch(int poseSize) => Fetching.Items(_effect, poseSize);

    public Clip? Clip { get; private set; }

    public void Begin(Clip clip, float from, float fade)
    {
        _effect.CopyTo(_fadingEffect, 0);
        _fadeLength = _fadeLeft = Clip is null ? 0 : fade;
        (Clip, _progress, _concluded, _hasEnded) = (clip, from, from, false);
        _run++;
        rig.Claim(clip);
    }

    public void Stop()
    {
        Clip = null;
        _run++;
    }

    public bool TryTrigger(string trigger)
    {
        if (Clip is null) return false;
        if (!Clip.on.TryGetValue(trigger, out ContentNode? state) && !layer.any.TryGetValue(trigger, out state))
            return false;
        Follow(state);
        return true;
    }

    /// <summary>Whether there was anything left to play.</summary>
    public bool Advance(float seconds)
    {
        if (Clip is null || seconds <= 0 || (_hasEnded && _fadeLeft == 0)) return false;
        _fadeLeft = MathF.Max(0, _fadeLeft - seconds);

        float length = Clip.MixFor(parameters).Length;
        if (length > 0) _progress += seconds * Clip.SpeedFor(parameters) / length;
        else if (!Clip.loop) _progress = 1;
        if (!Clip.loop) _progress = MathF.Min(_progress, 1);
        return true;
    }

    public void AddTo(Span<Vector4> pose)
    {
        if (Clip is null) return;
        ClipMix mix = Clip.MixFor(parameters);
        float fading = _fadeLeft > 0 ? _fadeLeft / _fadeLength : 0;

        // A state without keys, such as a calm additive layer, adds nothing once its fade is over: its effect is
        // cleared once then, and not on every frame after.
        bool isStill = fading == 0 && mix.First.Tracks.Length == 0 && mix.Second.Tracks.Length == 0;
        if (isStill && _isStill) return;
        Array.Clear(_effect);
        _isStill = isStill;
        if (isStill) return;

        ReadOnlySpan<Vector4> basis = layer.additive ? rig.Neutral : pose;
        float share = Clip.loop ? _progress % 1 : _progress;
        mix.First.Accumulate(share, 1 - mix.Share, basis, _effect);
        mix.Second.Accumulate(share, mix.Share, basis, _effect);

        if (fading > 0)
        {
            for (int i = 0; i < pose.Length; i++) _effect[i] = Vector4.Lerp(_effect[i], _fadingEffect[i], fading);
        }
        for (int i = 0; i < pose.Length; i++) pose[i] += _effect[i];
    }

    /// <summary>Calls the events that have been passed, and moves on from a clip that is over.</summary>
    public void Conclude()
    {
        if (Clip is not { } clip || _hasEnded) return;

        (float from, float to) = (_concluded, _progress);
        _hasEnded = !clip.loop && to >= 1;
        if (clip.loop) _progress %= 1;
        _concluded = _progress;

        int run = _run;
        if (clip.MayCall)
        {
            Clip heard = clip.MixFor(parameters).Stronger;
            for (int lap = 0; lap <= (clip.loop ? to : 0); lap++)
            {
                foreach (ClipEvent each in heard.Events)
                {
                    float at = lap + (heard.length > 0 ? each.Time / heard.length : 0);
                    bool isPassed = at >= from && (at < to || _hasEnded || (at == lap + 1 && at == to));
                    if (isPassed && run == _run) rig.Call(each);
                }
            }
        }
        if (run == _run && _hasEnded && clip.next is not null) Follow(clip.next);
    }

    void Follow(ContentNode state)
    {
        Clip clip = layer.states[state.AsText()];
        Begin(clip, 0, clip.fade);
    }
}
