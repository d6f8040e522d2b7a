/*
 * Sets the icon once, in Init; the base class then keeps the marker on its enemy and despawns it.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Shows which ammunition an enemy carries.</summary>
public sealed class InfoItemBullet : InfoMarker
{
    public required SpriteView _sprItem;

    public void Init(EnemyRoot target, BulletType type)
    {
        Follow(target);
        _sprItem.Sprite = Data.bulletType.Icon(type);
    }
}
