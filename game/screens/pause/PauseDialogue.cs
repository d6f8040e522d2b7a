namespace ZirkPackage.Brasswick;

/// <summary>Holds a battle still for as long as it is shown, and offers a way out of it.</summary>
public abstract class PauseDialogue<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    /// <summary>The machine that takes it also closes the dialogue.</summary>
    public string _exitEvent = "RETREAT";

    readonly PauseHold _pause = new();

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);

    public void OnButtonRetreat()
    {
        if (IsOpen) FsmEntity.Send(_exitEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameState.Instance._onPlaySuspend.Raise();
        _pause.Take();
    }

    /// <summary>The battle is on show again from the first frame of the fade, and so takes input from then on.</summary>
    public override void Closing()
    {
        base.Closing();
        _pause.Release();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pause.Release();
    }
}

/// <summary>The pause of the endless mode and of its tutorial, which may always be left.</summary>
public sealed class DialoguePauseInfinity : PauseDialogue<DialoguePauseInfinity>;
