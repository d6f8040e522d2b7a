namespace ZirkPackage.Brasswick;

/// <summary>One hit on an enemy, before the enemy's own factors.</summary>
public struct Damage(
    int dealerID, BulletType type, float magnitude, Vector3 hit, Vector3 hitNormal, float knockback, bool isFromGun)
{
    public const int ByPlayer = 0;
    public const int ByBot = -1;

    public int _dealerID = dealerID;
    public BulletType _type = type;
    public float _magnitude = magnitude;
    public Vector3 _hit = hit;
    public Vector3 _hitNormal = hitNormal;
    /// <summary>A shot or a rocket. Only these earn rounds back under the ammunition boost.</summary>
    public bool _isFromGun = isFromGun;
    public float _knockback = knockback;
}
