using System.Text;

namespace ZirkPackage;

public static class FloatExtension
{
    const int SecondsInMinute = 60;
    const int SecondsInHour = 3600;

    public static bool IsWithin(this float value, float minimum, float maximum) => value >= minimum && value <= maximum;

    /// <summary>From minus to plus the value.</summary>
    public static float PickRandomSpread(this float value) => Dice.Float(-value, value);

    public static float PickRand(this float max) => Dice.Float(0, max);

    /// <summary>True with this chance, from 0 to 1.</summary>
    public static bool ToCoinFlipping(this float ratio) => Utility.GetRandRatio(ratio);

    public static Vector2 Deg2Vector2(this float deg) =>
        new(MathF.Cos(deg * Maths.ToRadians), MathF.Sin(deg * Maths.ToRadians));

    public static Vector3 Deg2Vector3(this float deg) => deg.Deg2Vector2().WithZ();

    /// <summary>The direction on the ground: +x at 0 degrees, -z at 90.</summary>
    public static Vector3 Deg2Vector3XZ(this float deg)
    {
        Vector2 flat = deg.Deg2Vector2();
        return new Vector3(flat.X, 0, -flat.Y);
    }

    /// <summary>As on a clock: 01:23, 1:02:05 or 01:23.45. Without decimals, a second that has begun counts.</summary>
    public static string ToTimeFormatted(this float seconds, int underDotLength = 0) =>
        seconds.ToTimeFormatted(Utility.stringBuilder, underDotLength).ToString();

    public static StringBuilder ToTimeFormatted(this float seconds, StringBuilder sb, int underDotLength)
    {
        sb.Clear().Append(seconds < 0 ? "-" : "");
        seconds = underDotLength == 0 ? MathF.Ceiling(MathF.Abs(seconds)) : MathF.Abs(seconds);
        long whole = (long)seconds;
        if (whole >= SecondsInHour) sb.Append(whole / SecondsInHour).Append(':');
        sb.Append($"{whole % SecondsInHour / SecondsInMinute:D2}:{whole % SecondsInMinute:D2}");
        if (underDotLength <= 0) return sb;

        long decimals = (long)((seconds - whole) * MathF.Pow(10, underDotLength));
        return sb.Append('.').Append(decimals.ToString().PadLeft(underDotLength, '0'));
    }

    /// <summary>The short form, such as 1.2K.</summary>
    public static string ToFormatted(this float num) => num.ToFormatted(Utility.stringBuilder).ToString();

    public static StringBuilder ToFormatted(this float num, StringBuilder sb) => NumberText.Short(num, sb);
}
