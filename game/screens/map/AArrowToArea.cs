namespace ZirkPackage.Brasswick;

/// <summary>
/// Points out of the area from a boss, with the kind of blueprint that lies beyond. It is drawn facing +x.
/// </summary>
public sealed class AArrowToArea : Component
{
    public required Image _iItem;

    /// <summary>Kept upright.</summary>
    public required SceneObject _aItem;

    BulletType _type;
    Vector3 _outwards;

    public void Init(BulletType type, Vector3 centerPos, Vector3 pos)
    {
        (_type, _outwards) = (type, pos - centerPos);
        UpdateUI();
    }

    public void UpdateUI()
    {
        Owner.LocalEuler = Vector3.UnitZ * new Vector2(_outwards.X, _outwards.Z).Angle();
        _iItem.Sprite = Data.bulletType.Icon(_type);
        _aItem.Rotation = Quaternion.Identity;
    }
}
