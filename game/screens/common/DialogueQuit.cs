namespace ZirkPackage.Brasswick;

/// <summary>Asks before the game ends. The back key opens it when no other menu takes the key.</summary>
public sealed class DialogueQuit : MenuWithTween<DialogueQuit>, IMenuManagerEventHandler
{
    public void OnButtonQuit() => Platform.Quit();

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);
}
