namespace ZirkPackage.Brasswick;

/// <summary>A gun's stats in one mode. Seconds, metres and degrees.</summary>
public struct GunCoreStat()
{
    /// <summary>Of one shot; for a shotgun, of all its pellets together.</summary>
    public float _damage;
    public int _magazine;
    public float _fireInterval;
    public float _reloadInterval;
    /// <summary>Up to here a hit does its full damage.</summary>
    public float _effectRange;
    /// <summary>Times the effect range: where a hit does nothing any more.</summary>
    public float _deactiveRange;
    public float _spreadRange;
    public PrefGunProp[] _upgradeProp = [];
    public float _fullHeat;
    public float _heatPerFire;
    public float _knockback;

    internal readonly int IndexOfProp(GunPropType type) => Array.FindIndex(_upgradeProp, prop => prop._type == type);
}
