namespace Engine.Sound;

/// <summary>
/// One playing of a clip. The game's thread steers it and keeps its time; the audio thread renders it.
/// </summary>
sealed class Voice(SoundClip clip, bool loops, float volume)
{
    /// <summary>Changes of level are spread over a few milliseconds, or they would click.</summary>
    const float GainEasing = 0.005f;
    const float Inaudible = 1e-4f;

    readonly int _take = clip.NextTake();

    // The game's side.
    float _secondsLeft = clip.Seconds;
    volatile float _left, _right, _pitch;
    volatile bool _isStopped;

    // The audio thread's side.
    Vector2? _gain;
    double _position;

    public SoundClip Clip => clip;

    public bool Loops => loops;

    /// <summary>By the game's clock, so that a run is the same with or without a sound device.</summary>
    public bool IsOver => !loops && _secondsLeft <= 0;

    public void Steer(Vector2 gain, float pitch, float seconds)
    {
        (_left, _right, _pitch) = (gain.X * volume, gain.Y * volume, pitch);
        _secondsLeft -= seconds * pitch;
    }

    public void Stop() => _isStopped = true;

    /// <summary>
    /// False once nothing more will come. A clip that is still being made starts as soon as it is ready.
    /// </summary>
    public bool AddTo(Span<Vector2> mix)
    {
        if (!clip.Takes.IsCompletedSuccessfully) return !clip.Takes.IsCompleted && !_isStopped;

        Recording sound = clip.Takes.Result[_take % clip.Takes.Result.Length];
        Vector2 target = _isStopped ? default : new Vector2(_left, _right), gain = _gain ?? target;
        float pitch = _pitch;
        foreach (ref Vector2 frame in pitch > 0 ? mix : [])
        {
            if (_position >= sound.Length && !loops) return false;
            if (_position >= sound.Length) _position %= sound.Length;

            gain += GainEasing * (target - gain) + new Vector2(Acoustics.Floor);
            int index = (int)_position, next = index + 1 < sound.Length ? index + 1 : 0;
            frame += gain * Vector2.Lerp(sound[index], sound[next], (float)(_position - index));
            _position += pitch;
        }
        _gain = gain;
        return !_isStopped || (pitch > 0 && gain.Length() > Inaudible);
    }
}
