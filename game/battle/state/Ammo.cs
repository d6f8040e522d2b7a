namespace ZirkPackage.Brasswick;

/// <summary>
/// A count for each kind of ammunition. Change it in its field: a copy has its own counts and listeners.
/// </summary>
[Serializable]
public struct Ammo
{
    [NonSerialized] public ZirkAction<BulletType> _onChange;
    [Count] public int _normal;
    [Count] public int _largeCaliber;
    [Count] public int _shotgun;
    [Count] public int _sniper;
    [Count] public int _rocket;
    [Count] public int _battery;

    public static Ammo operator +(Ammo a, Ammo b) => From(type => a.GetValue(type) + b.GetValue(type));

    public static Ammo operator -(Ammo a, Ammo b) => From(type => a.GetValue(type) - b.GetValue(type));

    /// <summary>Each count is cut to a whole number.</summary>
    public static Ammo operator *(Ammo a, float factor) => From(type => (int)(a.GetValue(type) * factor));

    public static Ammo From(Func<BulletType, int> count)
    {
        Ammo ammo = default;
        foreach (var type in Kinds.Bullets) ammo.SetValue(type, count(type));
        return ammo;
    }

    public readonly int GetValue(BulletType type) => type switch
    {
        BulletType.Normal => _normal,
        BulletType.Shotgun => _shotgun,
        BulletType.LargeCaliber => _largeCaliber,
        BulletType.Sniper => _sniper,
        BulletType.Battery => _battery,
        BulletType.Rocket => _rocket,
        _ => 0,
    };

    public void SetValue(BulletType type, int num)
    {
        switch (type)
        {
            case BulletType.Normal: _normal = num; break;
            case BulletType.Shotgun: _shotgun = num; break;
            case BulletType.LargeCaliber: _largeCaliber = num; break;
            case BulletType.Sniper: _sniper = num; break;
            case BulletType.Battery: _battery = num; break;
            case BulletType.Rocket: _rocket = num; break;
        }
        _onChange.Raise(type);
    }

    public void IncreaseValue(BulletType type, int num) => SetValue(type, GetValue(type) + num);

    /// <summary>Keeps the listeners, and does not tell them.</summary>
    public void Clear() => this = new Ammo { _onChange = _onChange };

    /// <summary>Draws a kind with the counts as weights; rockets when all are 0.</summary>
    public readonly BulletType GetRandomType() =>
        (BulletType)Utility.GetRandSelect(Kinds.Bullets.Select(GetValue).ToArray());
}
