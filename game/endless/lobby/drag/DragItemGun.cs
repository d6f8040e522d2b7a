namespace ZirkPackage.Brasswick;

public sealed class UIDragItemGun : DragStarter<DragItemGun>;

/// <summary>A gun on its way from the list of spare guns or from a gunner's slot.</summary>
public sealed class DragItemGun : FloatingItem
{
    public string? _gunId { get; private set; }

    public string? _startId { get; private set; }

    /// <summary>The gunner that it comes from, if any.</summary>
    public int? Source => GunnerSlot.GunnerOf(_startId);

    public void Init(string gunId, string? startId) =>
        (_gunId, _startId, _icon.Sprite) = (gunId, startId, Data.infinityGun.IconSimple(gunId));

    public override void Reset() => (_gunId, _startId) = (null, null);

    protected override void Take(IDragItemInfo source) => Init(source.GetItemId()!, source.GetSlotId());
}
