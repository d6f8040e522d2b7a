using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>
/// Packs the light and a material into the uniforms that mesh.vert and mesh.frag name. The game's own fog, and no fog,
/// have a program that leaves out the other kinds' terms, which the software renderer pays for at every pixel; the first
/// light with another kind builds the program that has them all. A solid draw's programs carry the fog's weight in the
/// alpha, which is 1 there.
/// </summary>
sealed class MeshShader
{
    const string ExponentialFog = "#define EXPONENTIAL_FOG";
    const string Solid = "#define SOLID";

    readonly GL _gl;
    readonly string _kind;
    readonly Variant _exponential;
    Variant? _anyFog;
    Variant _chosen;

    /// <param name="hasLimbs">It looks up a pose for each vertex, which scenery should not pay for.</param>
    /// <param name="isSolid">For opaque draws that do not blend, which write an alpha of 1.</param>
    public MeshShader(GL gl, bool hasLimbs, bool isSolid)
    {
        _gl = gl;
        _kind = $"{(hasLimbs ? $"#define LIMBS {Skin.MostLimbs}" : "")}\n{(isSolid ? Solid : "")}";
        _chosen = _exponential = new Variant(gl, $"{_kind}\n{ExponentialFog}");
    }

    /// <summary>The program for the light last chosen.</summary>
    public ShaderProgram Program => _chosen.Program;

    /// <summary>Picks the program for the light, which must be in use before <see cref="SetScene"/>.</summary>
    public void Choose(in Illumination light) =>
        _chosen = light.Fog.Rates is { X: 0, Z: 0 } ? _exponential : _anyFog ?? BuildAnyFog();

    public void SetScene(in View view, in Illumination light)
    {
        var (program, uniforms) = (_chosen.Program, _chosen.Uniforms);
        program.Set(uniforms.Scene,
            view.IsOrthographic ? new Vector4(-view.Forward, 0) : new Vector4(view.Eye, 1),
            new Vector4(light.TowardSun, 0),
            light.Sun.ToVector(),
            light.Sky.ToVector(),
            light.Ground.ToVector());
        _gl.Uniform3(uniforms.FogColour, light.Fog.Colour.ToVector().AsVector3());
        _gl.Uniform3(uniforms.FogRates, light.Fog.Rates);
        _gl.Uniform1(uniforms.FogStart, light.Fog.Start);
    }

    public void SetSurface(in MeshDraw draw)
    {
        var (program, uniforms) = (_chosen.Program, _chosen.Uniforms);
        var material = draw.Material;
        bool opaque = material.Blend == Blend.Opaque;
        program.SetAffine(uniforms.Pose, draw.LimbPoses.IsEmpty ? [draw.Pose] : draw.LimbPoses.Span);
        program.Set(uniforms.Surface,
            ((opaque ? material.Tint.WithAlpha(1) : material.Tint) * draw.Tint).ToVector(),
            Pack(material.Emissive.Shaded(material.Emissive.A), material.Shine),
            Pack(material.Rim.Shaded(material.Rim.A), material.Unlit ? 1 : material.SelfLit),
            new Vector4(material.VertexColours, Share(!opaque), Share(material.Blend != Blend.Additive),
                Share(material.Fogged)));
    }

    Variant BuildAnyFog()
    {
        using (FirstUse.Begin("Shader", "any fog")) return _anyFog = new Variant(_gl, _kind);
    }

    static Vector4 Pack(Colour colour, float fourth) => colour.WithAlpha(fourth).ToVector();

    static float Share(bool on) => on ? 1 : 0;

    sealed class Variant
    {
        public Variant(GL gl, string definitions)
        {
            Program = new ShaderProgram(gl, "mesh.vert", "mesh.frag", definitions);
            Uniforms = (Program.Uniform("scene"), Program.Uniform("fogColour"), Program.Uniform("fogRates"),
                Program.Uniform("fogStart"), Program.Uniform("poses"), Program.Uniform("surface"));
        }

        public ShaderProgram Program { get; }

        public (int Scene, int FogColour, int FogRates, int FogStart, int Pose, int Surface) Uniforms { get; }
    }
}
