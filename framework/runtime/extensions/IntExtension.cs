using System.Text;

namespace ZirkPackage;

/// <summary>The whole numbers from a start, up to but without start + length.</summary>
public record struct RangeInt(int Start, int Length);

public static class IntExtension
{
    /// <summary>The sum, held at the largest or smallest int where it would pass it, so that a count never wraps.</summary>
    public static int PlusSaturating(this int value, int amount) => int.CreateSaturating((long)value + amount);

    public static int PickOne(this RangeInt range) => Dice.Int(range.Start, range.Start + range.Length);

    public static bool IsWithin(this int value, int minimum, int maximum) => value >= minimum && value <= maximum;

    public static bool IsInRange<T>(this int value, IReadOnlyList<T> list) => value >= 0 && value < list.Count;

    public static T? PickOneOrDefault<T>(this int value, IReadOnlyList<T> list) =>
        value.IsInRange(list) ? list[value] : default;

    /// <summary>From 0 up to but without max.</summary>
    public static int PickRand(this int max) => Dice.Int(0, max);

    /// <summary>True with a chance of this many per cent.</summary>
    public static bool ToCoinFlipping(this int ratio) => Dice.Int(0, 100) < ratio;

    public static string ToOrdinal(this int num, bool toUpper = false) => NumberText.Ordinal(num, toUpper);

    /// <summary>The short form, such as 1.2K.</summary>
    public static string ToFormatted(this int num) => num.ToFormatted(Utility.stringBuilder).ToString();

    public static StringBuilder ToFormatted(this int num, StringBuilder sb) => NumberText.Short(num, sb);
}
