namespace ZirkPackage.Brasswick;

/// <summary>A window with nothing but a gun's stats.</summary>
public sealed class ModalGunInfo : GunWindow<ModalGunInfo>;

/// <summary>A window about one gun, which tells its opener when it closes.</summary>
public abstract class GunWindow<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public required UIGunInfo _gunInfo;

    Action? _callback;

    protected string _id { get; private set; } = "";

    public virtual void Init(string id, Action? callback)
    {
        (_id, _callback) = (id, callback);
        _gunInfo.Init(id);
    }

    public void OnBackEvent()
    {
        if (!IsOpen) return;
        _callback?.Invoke();
        MenuManager.Instance.CloseMenu(Owner);
    }
}
