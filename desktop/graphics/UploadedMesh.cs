/*
 * Keeps a mesh's vertices, indices and two optional attributes in buffers under one vertex array.
 * Bind compares the mesh's version with the one each part was last sent at and sends what is out
 * of date, so smooth normals and limbs are not sent until a caller asks for them. Construction,
 * Bind and Dispose all need the OpenGL context current on the calling thread.
 */
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>A mesh's buffers, kept up to date with it.</summary>
sealed unsafe class UploadedMesh(GL gl, Mesh mesh) : IDisposable
{
    const uint SmoothNormalAttribute = 5, LimbAttribute = 6;

    readonly uint _array = gl.GenVertexArray();
    readonly uint _vertices = gl.GenBuffer();
    readonly uint _indices = gl.GenBuffer();
    readonly uint _smoothNormals = gl.GenBuffer();
    readonly uint _limbs = gl.GenBuffer();
    int _version = -1;
    int _smoothVersion = -1;
    int _limbVersion = -1;

    public void Bind(bool withSmoothNormals, bool withLimbs)
    {
        // The vertex array records the index buffer and attribute settings made by the uploads
        // below, so it must be bound before them.
        gl.BindVertexArray(_array);
        // Goes first because it switches off both optional attributes, which the next two uploads
        // switch on again.
        if (_version != mesh.Version) UploadTriangles();
        if (withSmoothNormals && _smoothVersion != mesh.Version) UploadSmoothNormals();
        if (withLimbs && _limbVersion != mesh.Version) UploadLimbs();
    }

    /// <summary>Points the bound mesh back at its own indices, after it has drawn others.</summary>
    public void RestoreIndices() => gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffers([_vertices, _indices, _smoothNormals, _limbs]);
    }

    void UploadTriangles()
    {
        gl.Fill(BufferTargetARB.ElementArrayBuffer, _indices, mesh.Indices);
        gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, mesh.Vertices);
        gl.DescribeVertices(sizeof(Vertex),
            VertexField.Vector3, VertexField.Vector3, VertexField.Colour, VertexField.Float, VertexField.Colour);
        // The old arrays may be too short for the new vertices, so neither is read until it has
        // been sent again for this version.
        gl.DisableVertexAttribArray(SmoothNormalAttribute);
        gl.DisableVertexAttribArray(LimbAttribute);
        _version = mesh.Version;
    }

    void UploadSmoothNormals()
    {
        UploadAttribute(SmoothNormalAttribute, _smoothNormals, mesh.SmoothNormals);
        _smoothVersion = mesh.Version;
    }

    void UploadLimbs()
    {
        var limbOfVertex = new float[mesh.Vertices.Length];
        for (int limb = 0; limb < mesh.Chunks.Length; limb++)
        {
            var chunk = mesh.Chunks[limb];
            // A vertex shared by chunks 0 and 1 ends up with 1, as the later chunk overwrites the
            // earlier; one that no chunk uses stays 0.
            foreach (int vertex in mesh.Indices.Slice(chunk.FirstIndex, chunk.IndexCount)) limbOfVertex[vertex] = limb;
        }
        UploadAttribute<float>(LimbAttribute, _limbs, limbOfVertex);
        _limbVersion = mesh.Version;
    }

    void UploadAttribute<T>(uint attribute, uint buffer, ReadOnlySpan<T> floats) where T : unmanaged
    {
        gl.Fill(BufferTargetARB.ArrayBuffer, buffer, floats);
        gl.EnableVertexAttribArray(attribute);
        // T must be made of floats alone: a float gives 1 component, a type of 12 bytes gives 3.
        gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
    }
}
