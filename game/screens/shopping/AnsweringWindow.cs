namespace ZirkPackage.Brasswick;

/// <summary>A window that tells its opener, exactly once, whether the player took what it offered.</summary>
public abstract class AnsweringWindow<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    protected Action<bool>? _callback;

    public virtual void OnBackEvent() => Answer(false);

    protected void Answer(bool isTaken)
    {
        if (!IsOpen) return;
        _callback?.Invoke(isTaken);
        MenuManager.Instance.CloseMenu(Owner);
    }
}
