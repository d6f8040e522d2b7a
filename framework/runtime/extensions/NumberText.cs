/*
 * Builds short and ordinal texts for whichever number type the extensions pass in; Short rewrites
 * the caller's builder, while Ordinal returns a new string.
 */
using System.Text;

namespace ZirkPackage;

/// <summary>The texts that the extensions of every kind of number share.</summary>
static class NumberText
{
    /// <summary>
    /// Largest first, since Short stops at the first size that the number reaches.
    /// </summary>
    static readonly (long Size, char Suffix)[] Units =
    [
        (1_000_000_000_000_000_000, 'E'), (1_000_000_000_000_000, 'P'), (1_000_000_000_000, 'T'),
        (1_000_000_000, 'G'), (1_000_000, 'M'), (1_000, 'K'),
    ];

    public static StringBuilder Short<T>(T number, StringBuilder text) where T : INumber<T>
    {
        text.Clear();
        foreach ((long size, char suffix) in Units)
        {
            // 1,234,567 misses G, reaches M and is divided to 1.234567, giving 1.2M.
            if (Int128.CreateSaturating(number) >= size)
                return text.Append($"{float.CreateSaturating(number) / size:0.#}{suffix}");
        }
        return text.Append($"{number:0.#}");
    }

    public static string Ordinal<T>(T number, bool toUpper) where T : INumber<T>
    {
        // The remainder is taken before Abs, so the smallest int does not overflow; 112 leaves 12
        // and takes th, 22 takes nd, and a fraction counts as 0.
        int lastTwoDigits = T.IsInteger(number) ? int.CreateTruncating(T.Abs(number % T.CreateChecked(100))) : 0;
        string suffix = (lastTwoDigits / 10, lastTwoDigits % 10) switch
        {
            (not 1, 1) => "st",
            (not 1, 2) => "nd",
            (not 1, 3) => "rd",
            _ => "th",
        };
        return $"{number}{(toUpper ? suffix.ToUpperInvariant() : suffix)}";
    }
}
