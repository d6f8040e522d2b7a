/*
 * Plays a sound when enabled, then sends NEXT on the next button or on back, but only while open.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A few words on coming back.</summary>
public sealed class MenuResurrection : MenuWithTween<MenuResurrection>, IMenuManagerEventHandler
{
    public void OnButtonNext()
    {
        if (IsOpen) FsmEntity.Send("NEXT");
    }

    public void OnBackEvent() => OnButtonNext();

    protected override void OnEnable() => Audio.PlayOneShot("chat");
}
