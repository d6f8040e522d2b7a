using System.Text;

namespace ZirkPackage;

public static class LongExtension
{
    public static string ToOrdinal(this long num, bool toUpper = false) => NumberText.Ordinal(num, toUpper);

    /// <summary>The short form, such as 1.2K.</summary>
    public static string ToFormatted(this long num) => num.ToFormatted(Utility.stringBuilder).ToString();

    public static StringBuilder ToFormatted(this long num, StringBuilder sb) => NumberText.Short(num, sb);
}
