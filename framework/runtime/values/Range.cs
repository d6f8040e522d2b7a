namespace ZirkPackage;

/// <summary>An interval to draw from and map through. Nothing makes min the smaller end.</summary>
[Serializable]
public struct Range(float min, float max) : IReadable<Range>
{
    public float min = min;
    public float max = max;

    public readonly float Avg => Lerp(0.5f);

    public static Range operator *(Range range, float c) => new(range.min * c, range.max * c);

    public static Range operator /(Range range, float c) => new(range.min / c, range.max / c);

    public static Range operator +(Range range, float c) => new(range.min + c, range.max + c);

    public static Range operator -(Range range, float c) => new(range.min - c, range.max - c);

    /// <summary>"[2, 6]", "{ min: 2, max: 6 }", or one number for both ends.</summary>
    public static Range Read(ContentNode node, ContentReader reader)
    {
        if (node is MapNode fields) return reader.ReadFields<Range>(fields);
        Vector2 ends = reader.Read<Vector2>(node);
        return new Range(ends.X, ends.Y);
    }

    public readonly float Sum() => min + max;

    public readonly float Length() => max - min;

    public readonly float Lerp(float lerp) => Maths.Lerp(min, max, lerp);

    public readonly float InverseLerp(float c) => Maths.InverseLerp(min, max, c);

    public readonly float Clamp(float c) => Maths.Clamp(c, min, max);

    public readonly float PickRandom() => Dice.Float(min, max);

    public readonly float PickFloat() => PickRandom();

    /// <summary>Rounded down, so max itself almost never comes out.</summary>
    public readonly int PickInt() => Maths.Floor(PickRandom());

    public readonly Vector3 PickVector3() => new(PickRandom(), PickRandom(), PickRandom());

    /// <summary>Each component is drawn and then given a random sign.</summary>
    public readonly Vector3 PickSpreadVector3() => new(PickSigned(), PickSigned(), PickSigned());

    readonly float PickSigned() => PickRandom() * (1f.PickRandomSpread() < 0 ? 1 : -1);
}
