/*
 * Shows the ammunition collected when the menu opens, and sends the subclass's NextEvent on next
 * or back while it is open.
 */
namespace ZirkPackage.Brasswick;

/// <summary>What the screens after a won and after a lost stage have in common.</summary>
public abstract class StageReport<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public required Label _tScore, _tCoin, _tAmmoCollection;
    public required SceneObject _oAmmoCollection;

    protected static GameState Battle => GameState.Instance;

    protected abstract string NextEvent { get; }

    public override void Opening()
    {
        base.Opening();
        // The ratio is a share of one, so 0.256 reads 25.6%; at zero the block is hidden.
        _oAmmoCollection.SetActive(Battle._recentCollectAmmoRatio > 0);
        _tAmmoCollection.Text = $"{Battle._recentCollectAmmoRatio * 100:0.#}<size=75%>%</size>";
    }

    public void OnButtonNext()
    {
        if (IsOpen) FsmEntity.Send(NextEvent);
    }

    public void OnBackEvent() => OnButtonNext();
}
