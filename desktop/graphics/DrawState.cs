using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

enum DepthUse { Ignore, Test, TestAndWrite, BehindEverything }

enum StencilUse { Ignore, Mark, AvoidMarks }

enum Faces { Both, Clockwise, Anticlockwise }

/// <summary>The switches that a draw needs. Only those that differ from the last draw's reach the driver.</summary>
readonly record struct DrawState(bool Blends, DepthUse Depth, Faces Faces, StencilUse Stencil = StencilUse.Ignore)
{
    /// <summary>Lets a clear reach every buffer.</summary>
    public static readonly DrawState Writing = new(false, DepthUse.TestAndWrite, Faces.Both);

    /// <summary>Which way the corners of a draw's front faces turn on the screen; a mirrored pose turns them.</summary>
    public static Faces FrontFaces(in MeshDraw draw) => draw.Material.TwoSided ? Faces.Both
        : draw.Pose.GetDeterminant() < 0 ? Faces.Anticlockwise : Faces.Clockwise;

    public void Apply(GL gl, DrawState? last)
    {
        if (Blends != last?.Blends) gl.Switch(EnableCap.Blend, Blends);
        if (Depth != last?.Depth) ApplyDepth(gl);
        if (Faces != last?.Faces) ApplyFaces(gl);
        if (Stencil != last?.Stencil) ApplyStencil(gl);
    }

    void ApplyDepth(GL gl)
    {
        gl.Switch(EnableCap.DepthTest, Depth != DepthUse.Ignore);
        gl.DepthMask(Depth == DepthUse.TestAndWrite);
        gl.DepthRange(Depth == DepthUse.BehindEverything ? 1d : 0d, 1d);
    }

    void ApplyFaces(GL gl)
    {
        gl.Switch(EnableCap.CullFace, Faces != Faces.Both);
        gl.FrontFace(Faces == Faces.Anticlockwise ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    void ApplyStencil(GL gl)
    {
        bool paints = Stencil != StencilUse.Mark;
        gl.Switch(EnableCap.StencilTest, Stencil != StencilUse.Ignore);
        gl.StencilFunc(paints ? StencilFunction.Notequal : StencilFunction.Always, 1, byte.MaxValue);
        gl.ColorMask(paints, paints, paints, paints);
    }
}
