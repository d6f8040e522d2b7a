/*
 * Forwards to NumberText; the overload without a builder writes into the shared
 * Utility.stringBuilder, whose earlier contents NumberText.Short clears.
 */
using System.Text;

namespace ZirkPackage;

public static class DoubleExtension
{
    public static string ToOrdinal(this double num, bool toUpper = false) => NumberText.Ordinal(num, toUpper);

    /// <summary>The short form, such as 1.2K.</summary>
    public static string ToFormatted(this double num) => num.ToFormatted(Utility.stringBuilder).ToString();

    public static StringBuilder ToFormatted(this double num, StringBuilder sb) => NumberText.Short(num, sb);
}
