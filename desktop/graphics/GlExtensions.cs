using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>A field of a vertex; the value is its number of floats.</summary>
enum VertexField
{
    /// <summary>Four channels of a byte each.</summary>
    Colour = 0,
    Float = 1,
    Vector2 = 2,
    Vector3 = 3,
}

static class GlExtensions
{
    public static void Fill<T>(this GL gl, BufferTargetARB target, uint buffer, ReadOnlySpan<T> content,
        BufferUsageARB usage = BufferUsageARB.StaticDraw) where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, content, usage);
    }

    /// <summary>Points the attributes, from 0 up, at the fields of the vertices in the bound buffer.</summary>
    public static void DescribeVertices(this GL gl, int stride, params ReadOnlySpan<VertexField> fields)
    {
        nint offset = 0;
        for (uint index = 0; index < fields.Length; index++)
        {
            int floats = (int)fields[(int)index];
            gl.EnableVertexAttribArray(index);
            if (floats == 0) gl.VertexAttribPointer(index, 4, GLEnum.UnsignedByte, true, (uint)stride, offset);
            else gl.VertexAttribPointer(index, floats, GLEnum.Float, false, (uint)stride, offset);
            offset += Math.Max(floats, 1) * sizeof(float);
        }
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on) gl.Enable(feature);
        else gl.Disable(feature);
    }
}
