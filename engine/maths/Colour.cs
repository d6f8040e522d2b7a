/*
 * Holds a colour as four floats and converts it to and from packed bytes, vectors and hex text,
 * with FromVector as the shared way in. Multiplying and shading do not clamp, so channels may
 * leave 0..1 until Packed clamps them in ToByte.
 */
namespace Engine;

/// <summary>A display colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>Red in the lowest byte, as textures and vertices store it.</summary>
    public readonly uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Lerp(Colour from, Colour to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1)));

    public static Colour FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// Undoes Packed, so red comes from the lowest byte; shifts bind before the masks.
    /// </summary>
    public static Colour FromPacked(uint bits) =>
        FromVector(new Vector4(bits & 0xFF, bits >> 8 & 0xFF, bits >> 16 & 0xFF, bits >> 24) / 255);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)) return false;
        if (!uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;
        // Six digits gain a full alpha byte, so "#ff8000" becomes 0xff8000ff and both forms share
        // the next step.
        if (digits.Length == 6) bits = bits << 8 | 0xFF;
        // Red is in the highest byte here, the reverse of FromPacked.
        colour = FromVector(new Vector4(bits >> 24, bits >> 16 & 0xFF, bits >> 8 & 0xFF, bits & 0xFF) / 255);
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above; the alpha stays.</summary>
    public readonly Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>
    /// Adding a half rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
