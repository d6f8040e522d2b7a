namespace ZirkPackage.Brasswick;

/// <summary>Asks before the game ends. The back key opens it when no other menu takes the key.</summary>
public sealed class DialogueQuit : MenuWithTween<DialogueQuit>, IMenuManagerEventHandler
{
    /// <summary>What leaving means: the progress is kept, or what was done since the last save is lost.</summary>
    public const string SavedText = "quitDesc", UnsavedText = "quitUnsaved";

    public Localize? _message;

    /// <summary>Saves first, so that the box says what leaving now would keep.</summary>
    public override void Opening()
    {
        if (_message is not null)
        {
            _message.key = GameCoreState.Instance?.SaveAndWait() == false ? UnsavedText : SavedText;
            _message.OnLocalize();
        }
        base.Opening();
    }

    public void OnButtonQuit() => Platform.Quit();

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);
}
