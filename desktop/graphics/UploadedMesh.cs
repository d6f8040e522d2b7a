using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>A mesh's buffers, kept up to date with it.</summary>
sealed unsafe class UploadedMesh(GL gl, Mesh mesh) : IDisposable
{
    const uint SmoothNormalAttribute = 5;

    readonly uint _array = gl.GenVertexArray();
    readonly uint _vertices = gl.GenBuffer();
    readonly uint _indices = gl.GenBuffer();
    readonly uint _smoothNormals = gl.GenBuffer();
    int _version = -1;
    int _smoothVersion = -1;

    public void Bind(bool withSmoothNormals)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) UploadTriangles();
        if (withSmoothNormals && _smoothVersion != mesh.Version) UploadSmoothNormals();
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffers([_vertices, _indices, _smoothNormals]);
    }

    void UploadTriangles()
    {
        gl.Fill(BufferTargetARB.ElementArrayBuffer, _indices, mesh.Indices);
        gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, mesh.Vertices);
        gl.DescribeVertices(sizeof(Vertex),
            VertexField.Vector3, VertexField.Vector3, VertexField.Colour, VertexField.Float, VertexField.Colour);
        gl.DisableVertexAttribArray(SmoothNormalAttribute);
        _version = mesh.Version;
    }

    void UploadSmoothNormals()
    {
        gl.Fill(BufferTargetARB.ArrayBuffer, _smoothNormals, mesh.SmoothNormals);
        gl.EnableVertexAttribArray(SmoothNormalAttribute);
        gl.VertexAttribPointer(SmoothNormalAttribute, 3, VertexAttribPointerType.Float, false, 0, null);
        _smoothVersion = mesh.Version;
    }
}
