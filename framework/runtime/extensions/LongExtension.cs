using System.Text;

namespace ZirkPackage;

public static class LongExtension
{
    /// <summary>
    /// The sum, held at the largest or smallest long where it would pass it: a balance or a score at its top must not
    /// wrap round to a debt on the next gain.
    /// </summary>
    public static long PlusSaturating(this long value, long amount) => long.CreateSaturating((Int128)value + amount);

    /// <inheritdoc cref="PlusSaturating(long, long)"/>
    public static long MinusSaturating(this long value, long amount) => long.CreateSaturating((Int128)value - amount);

    public static string ToOrdinal(this long num, bool toUpper = false) => NumberText.Ordinal(num, toUpper);

    /// <summary>The short form, such as 1.2K.</summary>
    public static string ToFormatted(this long num) => num.ToFormatted(Utility.stringBuilder).ToString();

    public static StringBuilder ToFormatted(this long num, StringBuilder sb) => NumberText.Short(num, sb);
}
