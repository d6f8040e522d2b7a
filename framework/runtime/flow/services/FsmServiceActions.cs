namespace ZirkPackage;

/// <summary>Plays a sound once.</summary>
[Verb("sound", nameof(audioName))]
public sealed class FsmAudio : InstantAction
{
    [Names(NameKind.Sound)] public required string audioName;

    /// <summary>Replaces the sound's own volume, unless it is 0.</summary>
    public float volume = 1;

    protected override void Act() => Audio.PlayOneShot(audioName, volume);
}

/// <summary>Fades over to another music, or to silence when none is named.</summary>
[Verb("music", nameof(bgmName))]
public sealed class FsmBGM : InstantAction
{
    public const float CrossFade = 0.5f;

    [Names(NameKind.Music)] public string bgmName = "";

    protected override void Act() => Audio.PlayBgm(bgmName, CrossFade);
}

[Verb("log", nameof(logString))]
public sealed class FsmLog : InstantAction
{
    public required string logString;

    protected override void Act() => Log.Info(logString);
}
