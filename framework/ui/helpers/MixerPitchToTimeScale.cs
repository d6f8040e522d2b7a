/*
 * Sends Clock.Scale to the mixer on enabling and 1 on disabling; in between, Keep writes only when
 * UpdatableManager.timeScale differs from the value SetPitch last stored in _oldTimeScale.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Slows the sound with the game.</summary>
public sealed class MixerPitchToTimeScale : Keeper
{
    public required Mixer _mixer;
    public string _pitchName = "pitch";

    float _oldTimeScale;

    protected override void DoOnEnable() => SetPitch(Clock.Scale);

    protected override void DoOnDisable() => SetPitch(1);

    protected override void Keep()
    {
        if (UpdatableManager.timeScale != _oldTimeScale) SetPitch(UpdatableManager.timeScale);
    }

    void SetPitch(float pitch) => _mixer.Set(_pitchName, _oldTimeScale = pitch);
}
