using System.Runtime.InteropServices;

namespace Engine.Sound;

/// <summary>Finished stereo sound, kept at 16 bits. A frame is the left sample in X and the right in Y.</summary>
public sealed class Recording(int length)
{
    readonly short[] samples = new short[length * 2];

    public int Length => length;

    public ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes<short>(samples);

    public Vector2 this[int frame]
    {
        get => new Vector2(samples[frame * 2], samples[frame * 2 + 1]) / short.MaxValue;
        internal set
        {
            samples[frame * 2] = (short)MathF.Round(value.X * short.MaxValue);
            samples[frame * 2 + 1] = (short)MathF.Round(value.Y * short.MaxValue);
        }
    }
}
