/*
 * Streams quads to the GPU as indexed triangles: the constructor writes the indices once, for up
 * to FlatBatch.MostQuads quads, and each Upload then sends only corners, four to a quad.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>The one buffer that every batch of quads passes through.</summary>
sealed class QuadStream
{
    static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    readonly GL _gl;
    readonly uint _array;
    readonly uint _corners;

    public unsafe QuadStream(GL gl)
    {
        (_gl, _array, _corners) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        // Quad 1, for example, takes corners 4 to 7 as 4, 5, 6, 4, 6, 7.
        int[] indices =
        [
            .. Enumerable.Range(0, FlatBatch.MostQuads).SelectMany(quad => QuadTriangles.Select(at => quad * 4 + at)),
        ];
        // Bound first, because it records the index buffer and vertex layout that binding it in
        // Upload brings back.
        gl.BindVertexArray(_array);
        gl.Fill<int>(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer(), indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        gl.DescribeVertices(sizeof(FlatVertex), VertexField.Vector3, VertexField.Vector2, VertexField.Colour);
    }

    /// <summary>Leaves the quads bound and returns how many indices draw them.</summary>
    public int Upload(ReadOnlySpan<FlatVertex> corners)
    {
        _gl.BindVertexArray(_array);
        _gl.Fill(BufferTargetARB.ArrayBuffer, _corners, corners, BufferUsageARB.StreamDraw);
        // Eight corners are two quads: 8 / 4 * 6 = 12 indices.
        return corners.Length / 4 * QuadTriangles.Length;
    }
}
