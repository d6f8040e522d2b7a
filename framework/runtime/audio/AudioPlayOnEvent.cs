/*
 * Passes a sound name to Audio.PlayOneShot at each of four life steps; a name left empty resolves
 * to the null entry, so that step stays silent.
 */
namespace ZirkPackage;

/// <summary>Plays sounds at its own life steps.</summary>
public sealed class AudioPlayOnEvent : Component
{
    [Names(NameKind.Sound)] public string startAudio = "", onEnableAudio = "", onDisableAudio = "", onDestroyAudio = "";

    protected override void OnStart() => Audio.PlayOneShot(startAudio);

    protected override void OnEnable() => Audio.PlayOneShot(onEnableAudio);

    protected override void OnDisable() => Audio.PlayOneShot(onDisableAudio);

    protected override void OnDestroy() => Audio.PlayOneShot(onDestroyAudio);
}
