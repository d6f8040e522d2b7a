namespace ZirkPackage;

/// <summary>Plays a sound at each of its menu's steps that names one.</summary>
public sealed class MenuOptAudio : Component, IMenuEventHandler
{
    [Names(NameKind.Sound)] public string openingAudio = "", liveAudio = "", closingAudio = "", stateChangeAudio = "";

    public void OnMenuOpening() => Play(openingAudio);

    public void OnMenuLive() => Play(liveAudio);

    public void OnMenuStateChange() => Play(stateChangeAudio);

    public void OnMenuClosing() => Play(closingAudio);

    static void Play(string sound)
    {
        if (sound != "") Audio.PlayOneShot(sound);
    }
}
