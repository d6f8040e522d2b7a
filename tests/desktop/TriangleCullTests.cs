using Desktop.Graphics;

namespace Tests;

public sealed class TriangleCullTests
{
    // A picture 200 pixels square that sees 45 degrees to each side of +z, from 1 to 100 metres.
    static readonly View Lens = new(Vector3.Zero, Quaternion.Identity, Vector2.One, orthographic: false, 1, 100);
    static readonly Vector2 HalfPixels = new(100);

    [Theory]
    [InlineData(0, 0, 5, 1, 1, true)] // faces the eye
    [InlineData(0, 0, 5, 1, -1, false)] // faces away
    [InlineData(0, 0, 5, -1, 1, true)] // mirrored, so its front turns the other way on the screen
    [InlineData(4, 0, 5, 1, 1, true)] // across the right edge, which is at x = 5 so far out
    [InlineData(7, 0, 5, 1, 1, false)] // wholly right of the view
    [InlineData(0, -7, 5, 1, 1, false)] // wholly below it
    [InlineData(0, 0, 150, 1, 1, false)] // beyond the far plane
    [InlineData(0, 0, -5, 1, 1, false)] // behind the eye
    [InlineData(0, 0, 0.5f, 1, 1, false)] // nearer than the near plane
    public void A_triangle_is_left_out_only_where_it_could_not_be_seen(
        float x, float y, float z, float mirror, float turn, bool isKept)
    {
        var pose = Matrix4x4.CreateScale(mirror, 1, 1) * Matrix4x4.CreateTranslation(x, y, z);
        var draw = Draw(Facing(turn), pose);

        Assert.Equal(isKept ? [0, 1, 2] : [], Cull(draw, DrawState.FrontFaces(draw)));
    }

    [Fact]
    public void A_two_sided_draw_keeps_what_faces_away_and_loses_what_is_out_of_view()
    {
        var mesh = Mesh([.. Facing(-1), .. Facing(1, new Vector3(0, 9, 0))]);

        Assert.Equal([0, 1, 2], Cull(Draw(mesh, Matrix4x4.CreateTranslation(0, 0, 5)), Faces.Both));
    }

    public static TheoryData<Vector3[]> Doubtful => new()
    {
        // Facing away, but its middle corner is a hundredth of a pixel from the line through the other two.
        new Vector3[] { new(0, 0, 5), new(1, -0.0005f, 5), new(2, 0, 5) },
        // One corner is behind the eye, so it has no place on the screen.
        new Vector3[] { new(-1, -1, -2), new(1, -1, 5), new(0, 1, 5) },
    };

    [Theory]
    [MemberData(nameof(Doubtful))]
    public void A_triangle_whose_facing_is_in_doubt_is_kept(Vector3[] corners)
    {
        Assert.Equal([0, 1, 2], Cull(Draw(Mesh(corners), Matrix4x4.Identity), Faces.Clockwise));
    }

    [Fact]
    public void Each_limb_is_culled_at_its_own_pose()
    {
        var first = Mesh(Facing(1));
        var skin = new Skin(first, Mesh(Facing(1)));
        Matrix4x4[] poses = [Matrix4x4.CreateTranslation(0, 0, -5), Matrix4x4.CreateTranslation(0, 0, 5)];
        var draw = new MeshDraw(skin.Joined, 0, 6, Material.Plain, poses[0], Colour.White, poses);

        Assert.Equal([3, 4, 5], Cull(draw, Faces.Clockwise));
    }

    [Fact]
    public void Only_a_built_run_of_enough_triangles_in_a_plain_blend_is_culled()
    {
        var many = Mesh([.. Enumerable.Repeat(Facing(1), 32).SelectMany(corners => corners)]);
        var draw = Draw(many, Matrix4x4.Identity);

        Assert.True(TriangleCull.Applies(draw));
        Assert.False(TriangleCull.Applies(draw with { IndexCount = 93 }));
        Assert.False(TriangleCull.Applies(draw with { Mesh = new Mesh() }));
        Assert.False(TriangleCull.Applies(draw with { Material = new Material { Blend = Blend.OutlineFill } }));
    }

    [Theory]
    [InlineData(0.7f, true, false)] // its box lies between the centres of four pixels
    [InlineData(0.7f, false, true)] // but where there are several samples to a pixel, it may cover some
    [InlineData(1.2f, true, true)] // its box holds a centre
    public void A_triangle_that_covers_no_pixel_centre_is_left_out_unless_multisampled(
        float from, bool leavesOutSpecks, bool isKept)
    {
        // Twenty pixels to a metre at five metres, and centres half a pixel past whole numbers from the corner.
        float low = from / 20, high = (from + 0.6f) / 20;
        Vector3[] speck = [new(low, low, 5), new((low + high) / 2, high, 5), new(high, low, 5)];
        var cull = new TriangleCull { LeavesOutSpecks = leavesOutSpecks };

        Assert.Equal(isKept ? [0, 1, 2] : [], Cull(Draw(Mesh(speck), Matrix4x4.Identity), Faces.Clockwise, cull));
    }

    static int[] Cull(in MeshDraw draw, Faces faces, TriangleCull? cull = null)
    {
        var kept = new int[draw.IndexCount];
        int count = (cull ?? new TriangleCull()).Cull(draw, faces, Lens.ViewProjection, HalfPixels, kept);
        return kept[..count];
    }

    static MeshDraw Draw(Vector3[] corners, Matrix4x4 pose) => Draw(Mesh(corners), pose);

    static MeshDraw Draw(Mesh mesh, Matrix4x4 pose) =>
        new(mesh, 0, mesh.Indices.Length, Material.Plain, pose, Colour.White);

    /// <summary>A triangle round the origin in the plane z = 0, facing -z at a turn of 1 and +z at -1.</summary>
    static Vector3[] Facing(float turn, Vector3 offset = default) =>
        [offset + new Vector3(-1, -1, 0), offset + new Vector3(0, turn, 0), offset + new Vector3(1, -turn, 0)];

    static Mesh Mesh(Vector3[] corners)
    {
        var mesh = new Mesh();
        mesh.Set([.. corners.Select(corner => new Vertex(corner, -Vector3.UnitZ, 0))], [.. corners.Index().Select(
            corner => corner.Index)]);
        return mesh;
    }
}
