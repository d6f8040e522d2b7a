using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A corner of a mesh, 36 bytes as the renderer uploads it.</summary>
/// <param name="Colour">In the layout of <see cref="Colour.Packed"/>.</param>
/// <param name="Glow">From 0, lit by the scene, to 1, showing its own colour in any light.</param>
/// <param name="Baked">
/// Packed like a colour: half the light that lamps add here and, as alpha, the share of the sun that is blocked.
/// </param>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, uint Colour, float Glow = 0, uint Baked = 0);
