namespace ZirkPackage;

/// <summary>Gives a button the keyboard's focus when its menu opens.</summary>
public sealed class MenuOptFocusUI : Component, IMenuEventHandler
{
    public required Button focusBtn;

    public void OnMenuOpening() => KeyFocus.Give(focusBtn);
}

/// <summary>Plays a sound when its button gets the keyboard's focus.</summary>
public sealed class OnSelectAudio : Component, IFocusHandler
{
    [Names(NameKind.Sound)] public required string soundName;

    public void OnFocus() => Audio.PlayOneShot(soundName);
}
