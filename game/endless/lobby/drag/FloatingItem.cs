namespace ZirkPackage.Brasswick;

/// <summary>
/// What follows the pointer in a drag, and tells the target what is dropped. It forgets its load when it is hidden at
/// the end of the drag, so a later scroll that ends on a target drops nothing.
/// </summary>
public abstract class FloatingItem : Component
{
    public required Image _icon;

    /// <summary>It has taken up a load, or let go of it.</summary>
    public event Action? Changed;

    public void Lift(IDragItemInfo source)
    {
        Take(source);
        Changed?.Invoke();
    }

    public void PutAway()
    {
        Reset();
        Owner.SetActive(false);
        Changed?.Invoke();
    }

    public abstract void Reset();

    protected abstract void Take(IDragItemInfo source);

    protected override void OnDisable()
    {
        Reset();
        Changed?.Invoke();
    }
}

/// <summary>Lets a cell be dragged, and loads the floating item from it.</summary>
public abstract class DragStarter<TItem> : UIDragItem where TItem : FloatingItem
{
    protected override void DoOnDragBegin() => _dragItem.Require<TItem>().Lift(_info!);
}
