namespace ZirkPackage.Brasswick;

/// <summary>A place to drop things on, which lights up while it would take what is being dragged.</summary>
public abstract class DropTarget<TItem> : Component, IDropHandler where TItem : FloatingItem
{
    public required TItem _dragItem;
    public SceneObject? _oHint;

    /// <summary>Whether dropping the floating item here would change anything.</summary>
    public abstract bool Accepts { get; }

    public abstract void OnDrop(Pointer pointer);

    protected override void OnEnable()
    {
        UpdateHint();
        _dragItem.Changed += UpdateHint;
    }

    protected override void OnDisable() => _dragItem.Changed -= UpdateHint;

    void UpdateHint() => _oHint?.SetActive(Accepts);
}
