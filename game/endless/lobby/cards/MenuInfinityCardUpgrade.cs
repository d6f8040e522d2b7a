/*
 * Puts the dragged card away when a drag ends and when the page is enabled.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The lobby's card page.</summary>
public sealed class MenuInfinityCardUpgrade : LobbyScreen<MenuInfinityCardUpgrade>
{
    public required DragItemUpgrade _dragitem;

    public void OnDragEnd() => _dragitem.PutAway();

    protected override void OnEnable() => OnDragEnd();
}
