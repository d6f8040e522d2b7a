namespace ZirkPackage;

/// <summary>A price or a reward.</summary>
[Serializable]
public partial struct Cost(CostType type, long cost) : IEquatable<Cost>
{
    public CostType _type = type;
    public long _cost = cost;

    public static Cost Free => new(CostType.Free, 0);

    public static Cost NotAvailable => new(CostType.NotAvailable, 0);

    public static Cost None => new(CostType.None, 0);

    public static Cost RewardAd => new(CostType.RewardAd, 0);

    readonly bool HasAmount =>
        _type is not (CostType.Free or CostType.NotAvailable or CostType.RewardAd or CostType.None);

    /// <summary>Rounded up in single precision, which the tuned prices rely on: 100 times 1.2 is 121.</summary>
    public static Cost operator *(Cost lhs, float rhs) => new(lhs._type, (long)MathF.Ceiling(lhs._cost * rhs));

    /// <summary>Unlike <see cref="Equals(Cost)"/>, ignores the amount of a kind that has none.</summary>
    public static bool operator ==(Cost lhs, Cost rhs) =>
        lhs._type == rhs._type && (!lhs.HasAmount || lhs._cost == rhs._cost);

    public static bool operator !=(Cost lhs, Cost rhs) => !(lhs == rhs);

    public readonly bool Equals(Cost other) => _type == other._type && _cost == other._cost;

    public override readonly bool Equals(object? obj) => obj is Cost other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_type, _cost);
}
