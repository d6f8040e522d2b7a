/*
 * Checks the text language for models, from single shapes to finished scenery. The Model helper
 * writes the text as models/model.yaml and loads it; the tests then examine vertices, triangles,
 * bounds, baked light or logged errors. Others spawn an object, to try the colliders made from
 * solid parts, or render a picture of a template. The expected numbers are worked out by hand from
 * the sizes in each line, so a changed size needs a new number.
 */
namespace Tests;

public sealed class ModelTests : WorldTest
{
    // The volume comes out right only if the shape is closed and every face looks outward.
    [Theory]
    [InlineData("box 1 2 3", 6)]
    [InlineData("box 2 2 2 bevel .5", 5.6667f)] // less twelve edges of 1/8, and 5/48 at each corner
    [InlineData("box 2 2 3 z taper 0", 4)]
    [InlineData("box 1 2 3 at 4 0 0 mirror x", 12)]
    [InlineData("wedge 1 2 3", 3)]
    [InlineData("cyl 1 3 x sides 4", 6)]
    [InlineData("cone 1 3 z sides 4", 2)]
    [InlineData("tube 2 1 1 sides 4", 6)]
    [InlineData("lathe 1 3 1 0 sides 4", 6)] // written from the top down
    [InlineData("prism 2 0 0 3 0 3 1 1 1 1 3 0 3 x", 10)] // an L
    [InlineData("prism 2 0 3 1 3 1 1 3 1 3 0 0 0 z", 10)] // the same, the other way round
    [InlineData("pipe 1 0 0 0 0 5 0 5 5 0 sides 4", 20)]
    [InlineData("torus 3 1 sides 4", 31.18f)] // four mitres of 2.598, at 45 degrees to sides of 4.243
    public void A_shape_encloses_its_volume(string line, float volume)
    {
        // With sides 4 a circle of radius 1 becomes a square of area 2, so cyl 1 3 gives 2 * 3 = 6
        // and the cone a third of that. The box with taper 0 is a pyramid, 2 * 2 * 3 / 3 = 4.
        // Mirroring reverses the winding, which must be turned back for the copy to add its 6.
        Mesh mesh = Model($"[{line}]");

        float sum = 0;
        foreach (Vertex[] corners in Triangles(mesh))
        {
            Vector3 area =
                Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            // Strictly positive: the winding must agree with the stored normal, and a triangle
            // without area is refused too.
            Assert.True(Vector3.Dot(area, corners[0].Normal) > 0);
            // Each triangle makes a tetrahedron with the origin, whose signed volume is this
            // product over six. On a closed surface the parts outside the shape cancel out,
            // wherever the shape lies.
            sum += Vector3.Dot(area, corners[0].Position) / 6;
        }
        Assert.Equal(volume, sum, 0.01f);
    }

    /// <summary>
    /// A box has 12 triangles and the L has 20: two for each of six sides and four for each end.
    /// Two stacked boxes lose a face of two triangles each, 24 - 4 = 20. The flush box keeps only
    /// its front, 12 + 2 = 14.
    /// </summary>
    [Theory]
    [InlineData("box 2 2 2, box 1 1 1", 12)]
    [InlineData("box 2 1 2 on 0 0 0, box 2 1 2 on 0 1 0", 20)] // the faces where they meet
    [InlineData("box 2 2 1, box 1 1 .5 at 0 0 .25", 14)] // its front is flush with the other's, and shows
    [InlineData("box 2 2 2, box 1 1 3", 24)] // it pokes out at both ends
    [InlineData("box 2 2 2 at 3 0 0 mirror x, box 1 1 1 at 3 0 0 mirror x", 24)]
    [InlineData("tile 3 3, tile 1 1 turn 180 0 0", 4)] // a sheet encloses nothing, not even a sheet under it
    [InlineData("prism 2 0 0 3 0 3 1 1 1 1 3 0 3 x, box .5 .5 .5 at 0 .5 .5", 20)] // in the corner of an L
    [InlineData("prism 2 0 0 3 0 3 1 1 1 1 3 0 3 x, box .5 .5 .5 at 0 2 2", 32)] // beside it
    public void Triangles_inside_another_part_are_left_out(string parts, int triangles)
    {
        Mesh mesh = Model($"[{parts}]");

        Assert.Equal(triangles, mesh.Indices.Length / 3);
    }

    // Two triangles of a face share the corners of their diagonal; corners of two faces differ in normal.
    [Theory]
    [InlineData("tile 2 2", 4, 2)]
    [InlineData("box 1 2 3", 24, 12)]
    [InlineData("cone 1 3 z sides 4", 16, 6)] // the sides meet in a point, and the cap there has no area
    [InlineData("tile 2 2, tile 2 2 at 3 0 0", 8, 4)]
    public void Corners_that_meet_are_stored_once(string parts, int vertices, int triangles)
    {
        Mesh mesh = Model($"[{parts}]");

        Assert.Equal((vertices, triangles), (mesh.Vertices.Length, mesh.Indices.Length / 3));
    }

    /// <summary>
    /// Later words act on the result of the earlier ones. The ring makes copies at (3, 0, 0) and
    /// (0, 0, -3), and the last "at" lifts both by 5. The span puts three boxes 4 apart about the
    /// middle, at -4, 0 and 4. The group doubles the post, x from 0.5 to 1.5 becoming 1 to 3, and
    /// raises it by 9.
    /// </summary>
    [Theory]
    [InlineData("box 2 2 2 on 0 1 0", "-1, 1, -1", "1, 3, 1")]
    [InlineData("box 2 2 6 at 10 0 0 turn 90", "7, -1, -1", "13, 1, 1")] // it turns in place
    [InlineData("box 2 2 2 at 3 0 0 ring y 2 90 at 0 5 0", "-1, 4, -4", "4, 6, 1")]
    [InlineData("box 2 2 2 span 3 4 0 0 row 2 0 0 5", "-5, -1, -1", "5, 1, 6")]
    [InlineData("{ at 0 9 0 scale 2: [post h=3 at 1 0 0] }", "1, 9, -1", "3, 15, 1")]
    public void Parts_are_placed_in_the_order_written(string line, string min, string max)
    {
        Author("models/kit/posts.yaml", "pieces: { post: { params: { h: 1 }, parts: [box 1 $(h) 1 on 0 0 0] } }");

        Bounds bounds = Model($"[{line}]").Bounds;

        Assert.Equal(0, Vector3.Distance(Library.Parse<Vector3>($"[{min}]"), bounds.Min), 0.001f);
        Assert.Equal(0, Vector3.Distance(Library.Parse<Vector3>($"[{max}]"), bounds.Max), 0.001f);
    }

    /// <summary>
    /// Only the first vertex is looked at. In the last case chance 0 leaves the flag out, so that
    /// vertex belongs to the tile. For cloth at 0.4 of rust, 255 * 0.4 = 102, which is 66 in hex.
    /// </summary>
    [Theory]
    [InlineData("[flag]", "#0000ff")]
    [InlineData("[flag cloth:rust*.4]", "#660000")]
    [InlineData("[{ rust: [tile 1 1] }]", "#ff0000")]
    [InlineData("[{ rust:#00ff00: [tile 1 1 rust] }]", "#00ff00")]
    [InlineData("[flag rust:#00ff00 chance 0, tile 1 1 rust]", "#ff0000")] // a neighbour's paint does not run
    public void A_group_repaints_only_what_is_under_it(string parts, string colour)
    {
        Author("palette/paints.yaml", "rust: '#ff0000'");
        Author("models/flag.yaml", "{ palette: { cloth: '#0000ff' }, parts: [tile 1 1 cloth] }");

        // Without shading the painted colours stay exact and can be compared as they are.
        Mesh mesh = Model($"{{ shade: 0, parts: {parts} }}");

        Assert.Equal(Library.Parse<Colour>($"'{colour}'").Packed, mesh.Vertices[0].Colour);
    }

    [Theory]
    [InlineData("box 1 2", "'box' takes 3 numbers, not 2")]
    [InlineData("box 1 1 1 at 1 2 3 4", "'at' takes 3, 6, 9 ... numbers, not 4")]
    [InlineData("box 1 1 1 mirror up", "'up' is not an axis")]
    [InlineData("bax 1 1 1", "unknown word 'bax'")]
    [InlineData("text Hello 1", "only capitals")]
    [InlineData("model size=2", "unknown parameter 'size'")]
    [InlineData("model", "'model' uses itself")]
    public void A_wrong_line_is_reported_with_its_place(string line, string problem)
    {
        Model($"parts:\n  - box 1 1 1\n  - {line}");

        string error = Assert.Single(Log.TakeErrors());
        Assert.Contains("models/model.yaml:3", error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Scatter_stays_where_it_was_when_another_line_is_added()
    {
        const string Stones = "box 1 1 1 scatter 5 20 0 20 jitter 90";
        Vector3[] before = Positions(Model($"[{Stones}]"));

        // The first argument of Subset is the larger set: the old stones must all be found,
        // exactly where they were, among the new positions. The line added before them must not
        // shift their random numbers.
        Assert.Subset(Positions(Model($"[ball 1 scatter 3 5 5 5, {Stones}]")).ToHashSet(), before.ToHashSet());
        Assert.NotEqual(before, Positions(Model($"[{Stones} seed 2]")));
    }

    /// <summary>
    /// Turned by 90, the tile covers x from 3 to 5. The balls stand at 0, 2, 4, 6 and 8, and those
    /// at 2, 4 and 6 are nearer than 1.5 to it.
    /// </summary>
    [Fact]
    public void Copies_keep_their_distance_from_plots()
    {
        Mesh mesh = Model("[tile 40 2 turn 90 at 4 0 0 plot, ball .1 at 0 5 0 row 5 2 0 0 avoid 1.5]");
        // The balls are the only points above 4; rounding brings their surface back to the x of
        // their centre.
        var standing = Positions(mesh).Where(point => point.Y > 4).Select(point => Maths.Round(point.X));
        Assert.Equal([0, 8], standing.Distinct().Order());
    }

    /// <summary>
    /// The top byte of Baked holds the shadow and the lower three the lamp's light. With the sun at
    /// 45 degrees, the wall of height 8 throws a shadow 8 long, which covers x = 4 but not x = -6
    /// on its other side. The lamp reaches 6, so it lights its own corner and not the point at (-6,
    /// 5).
    /// </summary>
    [Fact]
    public void Scenery_bakes_shadows_and_lamps_and_drops_what_faces_away()
    {
        Mesh mesh = Model("""
            scenery: { from: [-9, 1, -9], to: [9, 2, 0], sun: [45, 90, 0] }
            parts: [tile 30 30, box 1 8 8 on 0 0 5, light 6 at -8 1 -8 white]
            """);

        Assert.Equal(255u, BakedOnGround(mesh, 4, 5) >> 24);
        Assert.Equal(0u, BakedOnGround(mesh, -6, 5));
        Assert.InRange(BakedOnGround(mesh, -8, -8), 30u, 0xFFFFFFu);
        // The region seen from ends at z = 0, in front of the wall, and lies above the ground, so
        // faces looking back or down cannot be seen from it.
        Assert.DoesNotContain(mesh.Vertices.ToArray(), vertex => vertex.Normal.Z > 0.5f || vertex.Normal.Y < -0.5f);
        foreach (MeshChunk chunk in mesh.Chunks)
        {
            foreach (int index in mesh.Indices.Slice(chunk.FirstIndex, chunk.IndexCount))
                Assert.True(chunk.Bounds.Grown(0.001f).Contains(mesh.Vertices[index].Position));
        }
    }

    // Enough small boxes are buried in the big one for the place's facets to be buried on several threads at once.
    [Fact]
    public void Scenery_leaves_out_every_part_inside_another()
    {
        Mesh mesh = Model("""
            scenery: { from: [-9, 1, -9], to: [9, 2, 9], sun: [45, 90, 0] }
            parts: [box 6 6 6 on 0 0 0, box .2 .2 .2 at -2 1 -2 row 9 .5 0 0 row 9 0 0 .5 row 4 0 1 0, box .5 .5 .5 at 6 1 6]
            """);

        Vector3[] positions = Positions(mesh);
        Assert.DoesNotContain(positions, point => Math.Abs(point.X) < 2.9f && point.Y is > 0.1f and < 5.9f
            && Math.Abs(point.Z) < 2.9f);
        // A box outside must survive, so leaving out everything would not pass. Its corners are
        // 0.43 from its centre.
        Assert.Contains(positions, point => Vector3.Distance(point, new Vector3(6, 1, 6)) < 0.5f);
    }

    // The small box lies inside the first, so its faces are left out and take no shade of their own.
    [Fact]
    public void A_piece_is_darker_where_it_faces_another_close_by()
    {
        Mesh mesh = Model("[box .2 .2 .2 white, box 1 1 1 white, box 1 1 1 at 1.2 0 0 white]");

        // The gap between the boxes runs from x = 0.5 to 0.7, so this range takes the first large
        // box whole and nothing of its neighbour.
        var nearBox = mesh.Vertices.ToArray().Where(vertex => vertex.Position.X is > -0.6f and < 0.6f).ToArray();
        uint[] open = [.. nearBox.Where(vertex => vertex.Normal.X < -0.5f).Select(vertex => vertex.Colour & 0xFF)];
        uint[] facing = [.. nearBox.Where(vertex => vertex.Normal.X > 0.5f).Select(vertex => vertex.Colour & 0xFF)];
        Assert.Equal([219u, 219u, 255u, 255u], open.Order()); // the sky is all there, and the bottom is 0.86 as bright
        Assert.All(facing, red => Assert.InRange(red, 0u, 180u));
    }

    /// <summary>
    /// The first box is not solid, so the ray passes it and meets the second. Turned and doubled,
    /// that one is 8 wide and 2 deep, covering z from 9 to 11. It reaches x = -1, so only its
    /// mirrored copy can stop the ray at -6.5. Version 0 shows that no mesh was built for this.
    /// </summary>
    [Fact]
    public void Solid_parts_block_rays_without_the_mesh_being_built()
    {
        SceneObject wall = Spawn("""
            MeshView: { mesh: [box 1 1 1 at 0 0 2, box 1 2 4 turn 90 scale 2 at 3 0 10 mirror x solid] }
            ModelColliders: {}
            """);

        Assert.True(Probe.Ray(new Ray(Vector3.Zero, Vector3.UnitZ), 50, LayerMask.All, out Hit hit));
        Assert.Equal(9, hit.Distance, 0.001f);
        Assert.True(Probe.Ray(new Ray(new Vector3(-6.5f, 0, 0), Vector3.UnitZ), 50, LayerMask.All, out _));
        Assert.Equal(0, wall.Require<MeshView>().Mesh!.Version);
    }

    // The plot lies in a group with nothing solid in it, which must still be walked for the ground that it takes.
    [Fact]
    public void Solid_copies_keep_their_distance_from_plots_in_other_groups()
    {
        SceneObject row = Spawn("""
            MeshView: { mesh: [{ at 0 0 0: [tile 4 4 plot] }, box .5 .5 .5 at -6 0 0 row 7 2 0 0 avoid .5 solid] }
            ModelColliders: {}
            """);

        float[] solids = [.. row.Children.Where(child => child.Name == "solid").Select(child => child.Position.X)];
        Assert.Equal([-6f, -4f, 4f, 6f], solids.Order());
    }

    /// <summary>
    /// From the side the gun is 4 by 4: the upright fills the left and the barrel the top right.
    /// The lower right must be empty, which it would not be if the hands, 9 wide, were drawn.
    /// </summary>
    [Fact]
    public void A_picture_shows_a_template_from_the_side_without_what_is_left_out()
    {
        Author("Object/gun.yaml", """
            MeshView: { mesh: [box 1 4 1] }
            children:
              - { name: barrel, position: [0, 1.5, 2], MeshView: { mesh: [box 1 1 3] } }
              - { name: hands, MeshView: { mesh: [box 9 9 9] } }
            """);
        Author("pictures/gun.yaml", "{ template: Object/gun, without: [hands], yaw: 90, pitch: 0, silhouette: white }");

        uint[] pixels = Sprites.Find("gun")!.ToTexture(16, 16).Pixels;

        // Pixels lie row by row from the top, so an index is row * 16 + column.
        Assert.Equal((uint.MaxValue, uint.MaxValue, 0u),
            (pixels[2 * 16 + 13], pixels[13 * 16 + 2], pixels[13 * 16 + 13]));
    }

    static IEnumerable<Vertex[]> Triangles(Mesh mesh) =>
        mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3);

    static Vector3[] Positions(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position)];

    /// <summary>
    /// Answers for the vertex nearest to the point, not for the point itself, so the ground must
    /// have a vertex close by.
    /// </summary>
    static uint BakedOnGround(Mesh mesh, float x, float z) =>
        mesh.Vertices.ToArray().MinBy(vertex => Vector3.Distance(vertex.Position, new Vector3(x, 0, z))).Baked;

    /// <summary>
    /// Text that begins with a bracket is a list of parts; anything else is taken as the whole
    /// file. Each call writes over the same path, so whatever is wanted from an earlier mesh is
    /// copied out first.
    /// </summary>
    Mesh Model(string yaml)
    {
        Author("models/model.yaml", yaml.StartsWith('[') ? $"parts: {yaml}" : yaml);
        return Library.Load<Mesh>("models/model")!;
    }
}
