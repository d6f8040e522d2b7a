namespace ZirkPackage.Brasswick;

/// <summary>Shows that an enemy carries health.</summary>
public sealed class InfoItemHp : InfoMarker
{
    public void Init(EnemyRoot target) => Follow(target);
}
