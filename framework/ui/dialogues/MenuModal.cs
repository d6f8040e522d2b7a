namespace ZirkPackage;

/// <summary>A dialogue of up to three buttons. Each runs its callback first and then closes the dialogue.</summary>
public abstract class MenuModal<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public Button? yesButton, noButton, subButton;

    readonly List<(Button Button, Action Listener)> _listeners = [];
    Action? _noCallback;

    /// <summary>Call right after opening. Whatever an earlier opener asked for is forgotten.</summary>
    public virtual void Init(ModalContents modalContents)
    {
        foreach (var (button, listener) in _listeners) button.Click.Remove(listener);
        _listeners.Clear();

        _noCallback = modalContents.noCallback;
        AddListenerToButton(yesButton, modalContents.yesCallback);
        AddListenerToButton(noButton, modalContents.noCallback);
        AddListenerToButton(subButton, modalContents.subCallback);
    }

    public virtual void OnBackEvent() => Answer(_noCallback);

    public void CloseMenu()
    {
        if (MenuManager.Instance.IsAlive()) MenuManager.Instance.CloseMenu<T>(Owner.Name);
    }

    public void AddListenerToButton(Button? button, Action? callback)
    {
        if (button is null) return;
        Action listener = () => Answer(callback);
        _listeners.Add((button, listener));
        button.Click.Add(listener);
    }

    void Answer(Action? callback)
    {
        // The buttons are still under the pointer while the dialogue fades out.
        if (!IsOpen) return;
        callback?.Invoke();
        CloseMenu();
    }
}
