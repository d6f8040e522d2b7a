namespace ZirkPackage.Brasswick;

/// <summary>
/// A card or row that stands for one gun: its picture, its ammunition and the armour that this pierces.
/// </summary>
public abstract class GunCard : Component
{
    public Label? _tName;
    public required Image _icon, _iBulletType;
    public required SceneObject _oPierceHeavy, _oPierceShield;

    /// <summary>The shield mark's x beside the heavy mark, and without it.</summary>
    public required float[] _piercePos;

    /// <returns>Whether the heavy mark shows.</returns>
    internal static bool MarkPiercing(BulletType bullet, SceneObject? heavy, SceneObject? shield)
    {
        bool piercesHeavy = Data.Pierces(bullet, EnemyType.HeavyArmor);
        heavy?.SetActive(piercesHeavy);
        shield?.SetActive(Data.Pierces(bullet, EnemyType.Shield));
        return piercesHeavy;
    }

    protected void Show(Gun gun, Sprite? picture)
    {
        _tName?.Text = gun.Name;
        _icon.Sprite = picture;
        _iBulletType.Sprite = gun.IconBullet;
        bool besideHeavy = MarkPiercing(gun._bulletType, _oPierceHeavy, _oPierceShield);
        _oPierceShield.Require<UiRect>().AnchoredPositionX(_piercePos[besideHeavy ? 0 : 1]);
    }
}
