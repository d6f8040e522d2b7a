/*
 * Compare and hash the two enums by their numbers, as keys of the dictionaries in which Gun groups
 * its rows.
 */
namespace ZirkPackage.Brasswick;

public sealed class GunTypeComparer : IEqualityComparer<GunType>
{
    public bool Equals(GunType x, GunType y) => x == y;

    public int GetHashCode(GunType obj) => (int)obj;
}

public sealed class BulletTypeComparer : IEqualityComparer<BulletType>
{
    public bool Equals(BulletType x, BulletType y) => x == y;

    public int GetHashCode(BulletType obj) => (int)obj;
}
