namespace ZirkPackage;

/// <summary>An integer pair as saves store it: a map point (area, point) or a cell of a grid.</summary>
[Serializable]
public struct ZirkVector2Int(int x, int y) : IEquatable<ZirkVector2Int>
{
    public int x = x;
    public int y = y;

    public static ZirkVector2Int zero => default;

    public static bool operator ==(ZirkVector2Int a, ZirkVector2Int b) => a.Equals(b);

    public static bool operator !=(ZirkVector2Int a, ZirkVector2Int b) => !a.Equals(b);

    public static ZirkVector2Int operator +(ZirkVector2Int a, ZirkVector2Int b) => new(a.x + b.x, a.y + b.y);

    public static ZirkVector2Int operator -(ZirkVector2Int a, ZirkVector2Int b) => new(a.x - b.x, a.y - b.y);

    public readonly bool Equals(ZirkVector2Int other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is ZirkVector2Int other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);
}
