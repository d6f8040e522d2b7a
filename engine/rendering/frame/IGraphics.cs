using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A run of a mesh's triangles in one material.</summary>
/// <param name="LimbPoses">Unless empty, each chunk of the mesh takes its own pose from these.</param>
/// <param name="Kept">
/// Unless empty, the indices of those triangles of the run that are drawn; the others would not be seen.
/// </param>
public readonly record struct MeshDraw(
    Mesh Mesh, int FirstIndex, int IndexCount, Material Material, Matrix4x4 Pose, Colour Tint,
    ReadOnlyMemory<Matrix4x4> LimbPoses = default, ReadOnlyMemory<int> Kept = default);

/// <summary>A corner of an unlit quad.</summary>
/// <param name="Colour">Packed and premultiplied, so a colour with no alpha adds light.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct FlatVertex(Vector3 Position, Vector2 TexturePoint, uint Colour);

/// <summary>What hides a quad: every solid thing, those in front of it, or none.</summary>
public enum FlatDepth { Sky, World, Overlay }

/// <summary>All that the engine asks of a graphics device.</summary>
public interface IGraphics
{
    /// <summary>Forgets depth and outline masks, and paints over the picture when given a colour.</summary>
    void Clear(Colour? colour);

    void SetView(in View view, in Illumination light);

    void SetClip(Area2? pixels);

    void DrawMesh(in MeshDraw draw);

    /// <summary>Four corners a quad, in order round it; with no page they show their colours alone.</summary>
    void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque);
}
