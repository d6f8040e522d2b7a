namespace ZirkPackage.Brasswick;

/// <summary>The rising one-line messages of the battle HUD.</summary>
public sealed class UIMessageList : UpdatableSingletone<UIMessageList>
{
    /// <summary>In order of arrival.</summary>
    internal Queue<string> Pending { get; } = [];

    public void SetMessage(string message) => Pending.Enqueue(message);
}
