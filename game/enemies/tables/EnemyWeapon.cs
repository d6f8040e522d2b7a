namespace ZirkPackage.Brasswick;

/// <summary>
/// A row of the table of enemy weapons. Its projectiles are the templates of its id with "NM" and "PW".
/// </summary>
public sealed class EnemyWeapon : ModelList<EnemyWeapon>
{
    /// <summary>The share of a hit that gets through cover.</summary>
    public float _minDamageRatio;

    public SceneObject? Normal => Art.Model(id + "NM");

    public SceneObject? Power => Art.Model(id + "PW");

    public SceneObject? WeaponObj(int type) => type == 0 ? Normal : Power;
}
