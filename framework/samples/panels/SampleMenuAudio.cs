/*
 * Drives the Audio service from buttons and sliders. The play buttons take their name from Next,
 * which also moves the index that they pass by reference. Both buttons for audioName share
 * _audioIndex, so a click on one moves the other on as well. OnStart copies the service's volumes
 * to the sliders, and the slider handlers copy changes back.
 */
namespace ZirkPackage.Sample;

/// <summary>Each button plays the next of its names.</summary>
public sealed class SampleMenuAudio : Component
{
    const float CrossFade = 0.5f;

    [Names(NameKind.Music)] public required string[] bgmName;
    [Names(NameKind.Sound)] public required string[] audioName, bundleAudioName;
    public required Slider bgmVolSlider, effectVolSlider;

    int _bgmIndex, _audioIndex, _bundleAudioIndex;

    public void OnButtonSoundSpawnPlay()
    {
        if (Audio.GetAudioData(Next(audioName, ref _audioIndex)).clip is { } clip)
            Audio.PlayOneShotSpawning(clip, 1, Vector3.Zero);
    }

    public void OnButtonSoundPlay() => Audio.PlayOneShot(Next(audioName, ref _audioIndex));

    public void OnButtonBundleSoundPlay() => Audio.PlayOneShot(Next(bundleAudioName, ref _bundleAudioIndex), 1);

    public void OnButtonBGMPlay() => Audio.PlayBgm(Next(bgmName, ref _bgmIndex), CrossFade);

    public void OnSliderBGMVol() => Audio.VolumeBgm = bgmVolSlider.Value;

    public void OnSliderEffectVol() => Audio.VolumeEff = effectVolSlider.Value;

    protected override void OnStart()
    {
        bgmVolSlider.SetSilently(Audio.VolumeBgm);
        effectVolSlider.SetSilently(Audio.VolumeEff);
    }

    /// <summary>
    /// With three names the index runs 0, 1, 2, 0. The array must hold at least one name, or the
    /// lookup throws.
    /// </summary>
    static string Next(string[] names, ref int index)
    {
        string name = names[index];
        index = (index + 1) % names.Length;
        return name;
    }
}
