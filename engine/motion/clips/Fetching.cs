using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Motion;

/// <summary>
/// Asks the processor to bring memory into its cache ahead of use. An address is only a hint: should the collector move
/// the object meanwhile, a line is fetched for nothing.
/// </summary>
static class Fetching
{
    const int LineBytes = 64;

    /// <summary>
    /// The first items of an array. The count is given, since the array's own length lies in memory that may be cold.
    /// </summary>
    public static unsafe void Items<T>(T[]? array, int count)
    {
        if (!Sse.IsSupported || array is null) return;
        byte* start = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(array));
        Span(start, count * Unsafe.SizeOf<T>());
    }

    /// <summary>The first bytes of an object, from its header on.</summary>
    public static unsafe void Object(object? target, int bytes)
    {
        if (!Sse.IsSupported || target is null) return;
        Span(*(byte**)Unsafe.AsPointer(ref target), bytes);
    }

    // Every line that the bytes touch, also the last one, which a span that starts within a line reaches into.
    static unsafe void Span(byte* start, int bytes)
    {
        nuint end = (nuint)(start + bytes);
        for (nuint line = (nuint)start & ~(nuint)(LineBytes - 1); line < end; line += LineBytes)
            Sse.Prefetch0((void*)line);
    }
}
