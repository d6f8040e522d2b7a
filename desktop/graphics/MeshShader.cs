using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>Packs the light and a material into the uniforms that mesh.vert and mesh.frag name.</summary>
sealed class MeshShader
{
    readonly GL _gl;
    readonly (int Scene, int FogColour, int FogRates, int FogStart, int Pose, int Surface) _uniforms;

    /// <param name="hasLimbs">It looks up a pose for each vertex, which scenery should not pay for.</param>
    public MeshShader(GL gl, bool hasLimbs)
    {
        _gl = gl;
        Program = new ShaderProgram(gl, "mesh.vert", "mesh.frag", hasLimbs ? $"#define LIMBS {Skin.MostLimbs}" : "");
        _uniforms = (Program.Uniform("scene"), Program.Uniform("fogColour"), Program.Uniform("fogRates"),
            Program.Uniform("fogStart"), Program.Uniform("poses"), Program.Uniform("surface"));
    }

    public ShaderProgram Program { get; }

    public void SetScene(in View view, in Illumination light)
    {
        Program.Set(_uniforms.Scene,
            view.IsOrthographic ? new Vector4(-view.Forward, 0) : new Vector4(view.Eye, 1),
            new Vector4(light.TowardSun, 0),
            light.Sun.ToVector(),
            light.Sky.ToVector(),
            light.Ground.ToVector());
        _gl.Uniform3(_uniforms.FogColour, light.Fog.Colour.ToVector().AsVector3());
        _gl.Uniform3(_uniforms.FogRates, light.Fog.Rates);
        _gl.Uniform1(_uniforms.FogStart, light.Fog.Start);
    }

    public void SetSurface(in MeshDraw draw)
    {
        var material = draw.Material;
        bool opaque = material.Blend == Blend.Opaque;
        Program.SetAffine(_uniforms.Pose, draw.LimbPoses.IsEmpty ? [draw.Pose] : draw.LimbPoses.Span);
        Program.Set(_uniforms.Surface,
            ((opaque ? material.Tint.WithAlpha(1) : material.Tint) * draw.Tint).ToVector(),
            Pack(material.Emissive.Shaded(material.Emissive.A), material.Shine),
            Pack(material.Rim.Shaded(material.Rim.A), material.Unlit ? 1 : material.SelfLit),
            new Vector4(material.VertexColours, Share(!opaque), Share(material.Blend != Blend.Additive),
                Share(material.Fogged)));
    }

    static Vector4 Pack(Colour colour, float fourth) => colour.WithAlpha(fourth).ToVector();

    static float Share(bool on) => on ? 1 : 0;
}
