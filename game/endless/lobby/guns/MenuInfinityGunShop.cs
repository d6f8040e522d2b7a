namespace ZirkPackage.Brasswick;

/// <summary>The lobby's gun page: the gunners' slots, the spare guns and those still to be won.</summary>
public sealed class MenuInfinityGunShop : LobbyScreen<MenuInfinityGunShop>
{
    public required DragItemGun _dragitem;

    public void OnDragEnd() => _dragitem.PutAway();

    protected override void OnEnable() => OnDragEnd();
}
