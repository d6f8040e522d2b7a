namespace ZirkPackage.Brasswick;

/// <summary>A lobby screen whose back key leads to the screen that it was opened from.</summary>
public abstract class LobbyScreen<T> : MenuImmediatly<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public virtual void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);
}

/// <summary>One of a sequence of screens before a battle.</summary>
public abstract class PrepareScreen<T> : LobbyScreen<T> where T : Menu<T>
{
    public void OnButtonNext() => FsmEntity.Send("NEXT");
}
