using Engine.Rendering;

namespace Desktop.Graphics;

/// <summary>
/// Draws once, unseen, in each way that the game does. A driver compiles for each way when it first meets it, which
/// would otherwise stall the first shot and the first outline.
/// </summary>
static class Rehearsal
{
    static readonly Vector3[] Corners = [new(0, 0, 0), new(0, 8, 0), new(8, 8, 0), new(8, 0, 0)];

    public static void Draw(IGraphics graphics)
    {
        graphics.SetView(View.OfScreen, Illumination.Studio);
        var mesh = new Mesh();
        mesh.Set([.. Corners.Select(corner => new Vertex(corner, -Vector3.UnitZ, 0))], [0, 1, 2]);
        foreach (var blend in Enum.GetValues<Blend>())
        {
            var draw = new MeshDraw(mesh, 0, 3, new Material { Blend = blend }, Matrix4x4.Identity, Colour.White);
            graphics.DrawMesh(draw);
            graphics.DrawMesh(draw with { LimbPoses = new[] { draw.Pose } });
        }

        FlatVertex[] quad = [.. Corners.Select(corner => new FlatVertex(corner, default, 0))];
        foreach (var shape in Enum.GetValues<EffectShape>())
            graphics.DrawQuads(quad, shape.Patch().Page, FlatDepth.World, opaque: false);
    }
}
