using System.Reflection;
using Desktop.Graphics;

namespace Tests;

public sealed class FrameRecordingTests : WorldTest
{
    static readonly Colour Red = new(1, 0, 0), Blue = new(0, 0, 1);
    /// <summary>
    /// The corners lie at x = 0, 1, 2 and 3, so each differs from the others and a lost or swapped
    /// one shows in a comparison.
    /// </summary>
    static readonly FlatVertex[] Quad =
        [.. Enumerable.Range(0, 4).Select(corner => new FlatVertex(new Vector3(corner, 0, 0), default, 0))];

    [Fact]
    public void A_frame_replays_its_calls_in_order_with_what_they_had_when_recorded()
    {
        var material = new Material { Tint = Red };
        Matrix4x4[] limbs = [Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(2, 0, 0)];
        // A copy, because one corner is overwritten below while Quad must stay intact as the
        // expected value.
        FlatVertex[] corners = [.. Quad];
        var page = new Texture(4, 4);
        var mesh = new Mesh();
        var frame = new FrameRecording();
        frame.Begin(64, 32);
        frame.Clear(Colour.Black);
        frame.SetView(View.OfScreen, Illumination.Studio);
        frame.SetClip(new Area2(Vector2.Zero, Vector2.One));
        frame.DrawMesh(new MeshDraw(mesh, 0, 3, material, Matrix4x4.Identity, Colour.White, limbs));
        frame.DrawQuads(corners, page, FlatDepth.World, opaque: true);
        frame.DrawMesh(new MeshDraw(mesh, 3, 6, material, Matrix4x4.Identity, Colour.White));

        // The material, a pose and a corner change between recording and replay. A recording that
        // held references instead of copies would now give back blue, an identity pose and a blank
        // corner.
        material.Tint = Blue;
        limbs[0] = Matrix4x4.Identity;
        corners[0] = default;
        var seen = new Witness();
        frame.Replay(seen);

        Assert.Equal(["Clear", "SetView", "SetClip", "DrawMesh", "DrawQuads", "DrawMesh"], seen.Calls);
        Assert.Equal([Red, Red], seen.Meshes.Select(draw => draw.Tint));
        Assert.Equal([Matrix4x4.CreateTranslation(1, 0, 0), Matrix4x4.CreateTranslation(2, 0, 0)],
            seen.Meshes[0].Poses);
        // The second draw was given no limbs, and must not pick up the two poses of the first.
        Assert.Empty(seen.Meshes[1].Poses);
        var (drawnCorners, drawnPage, depth, opaque) = seen.Quads.Single();
        Assert.Equal(Quad, drawnCorners);
        Assert.Equal((page, FlatDepth.World, true), (drawnPage, depth, opaque));
        Assert.Equal([page], frame.Pages.ToArray());
    }

    [Fact]
    public void A_mesh_is_replayed_with_only_the_triangles_that_face_the_view_and_not_at_all_without_them()
    {
        // Forty triangles in the plane z = 0, the even ones facing -z toward an eye behind them, the odd ones away.
        var corners = Enumerable.Range(0, 40).SelectMany(triangle => triangle % 2 == 0
            ? new Vector3[] { new(0, 0, 0), new(0, 1, 0), new(1, 0, 0) }
            : [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)]);
        var mesh = new Mesh();
        // No corner is shared: triangle n owns indices 3n to 3n + 2, so a kept index tells which
        // triangle it came from.
        mesh.Set([.. corners.Select(corner => new Vertex(corner, default, 0))], [.. Enumerable.Range(0, 120)]);
        var eye = new View(new Vector3(0, 0, -5), Quaternion.Identity, Vector2.One, orthographic: false, 1, 100);
        var frame = new FrameRecording();
        frame.Begin(64, 64);
        frame.SetView(eye, Illumination.Studio);
        frame.DrawMesh(new MeshDraw(mesh, 0, 120, Material.Plain, Matrix4x4.Identity, Colour.White));
        // Moves the mesh to z = -10, behind the eye at z = -5. From there the odd triangles do
        // face the eye, so this draw has to be dropped for its place and not for the way its
        // triangles point.
        var behindTheEye = Matrix4x4.CreateTranslation(0, 0, -10);
        frame.DrawMesh(new MeshDraw(mesh, 0, 120, Material.Plain, behindTheEye, Colour.White));

        var seen = new Witness();
        frame.Replay(seen);

        // Index / 3 is the triangle, so the even ones give 0, 1, 2, 6, 7, 8 and so on, 60 of the
        // 120. Single also proves that the draw behind the eye was not replayed.
        int[] facing = [.. Enumerable.Range(0, 120).Where(index => index / 3 % 2 == 0)];
        Assert.Equal(facing, seen.Meshes.Single().Kept);
    }

    [Fact]
    public void Quads_wholly_beyond_one_side_of_the_view_are_left_out_and_a_batch_of_none_is_not_drawn()
    {
        // Gives the corners in order around the square, starting at the lower left: Square(20, 0,
        // 0, 1) spans x from 20 to 21 and y from 0 to 1.
        static FlatVertex[] Square(float left, float bottom, float z, float size) =>
        [
            .. new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }
                .Select(at => new FlatVertex(new Vector3(new Vector2(left, bottom) + at * size, z), default, 0)),
        ];
        var ahead = Square(0, 0, 0, 1);
        var behindTheEye = Square(0, 0, -10, 1);
        var aside = Square(20, 0, 0, 1);
        // Each corner is beyond a side, but no side has them all: the quad covers the whole view.
        var across = Square(-50, -50, 0, 100);
        var frame = Looking();
        // Visible and hidden quads share one batch, so the choice must be made for each quad; the
        // batch after it holds hidden ones alone and must vanish.
        frame.DrawQuads([.. ahead, .. behindTheEye, .. aside, .. across], null, FlatDepth.World, opaque: true);
        frame.DrawQuads([.. behindTheEye, .. aside], null, FlatDepth.Sky, opaque: true);

        var seen = new Witness();
        frame.Replay(seen);

        // Single fails if the sky batch was drawn, and the comparison also requires the kept quads
        // to stay in their order.
        Assert.Equal([.. ahead, .. across], seen.Quads.Single().Corners);
    }

    [Fact]
    public void Every_field_of_a_material_reaches_its_copy()
    {
        var (usual, original) = (new Material(), new Material());
        var fields = typeof(Material).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Reflection takes in public fields added to Material later, without a change here. Each
        // gets a value unlike its default, so a field that CopyLook forgets keeps the default in
        // the copy and fails the comparison.
        foreach (var field in fields) field.SetValue(original, Unusual(field.GetValue(usual)!));

        var copy = new Material();
        FrameRecording.CopyLook(original, copy);

        Assert.All(fields, field => Assert.Equal(field.GetValue(original), field.GetValue(copy)));
    }

    [Fact]
    public void A_texture_is_sent_whole_then_by_changed_rows_and_whole_again_after_its_copy_is_given_back()
    {
        var recorder = new FrameRecorder();
        var page = new Texture(8, 8);
        // Runs one whole frame on the shared recorder, with or without drawing the page; what was
        // sent before decides what the next frame sends.
        FrameRecording Frame(bool draws)
        {
            recorder.Begin(8, 8);
            if (draws) recorder.DrawQuads(Quad, page, FlatDepth.Overlay, opaque: false);
            return recorder.Finish();
        }

        // The first use sends all eight rows, an unchanged page then sends none, and a marked
        // change sends just the rows marked.
        Assert.Equal([(page, 0, 8)], Frame(draws: true).Rows);
        Assert.Empty(Frame(draws: true).Rows);
        page.MarkChanged(2, 3);
        Assert.Equal([(page, 2, 3)], Frame(draws: true).Rows);

        // The copies are swept a minute of frames apart, and this one goes at the second sweep that finds it unused.
        var swept = Enumerable.Range(0, 2 * 3600).Select(_ => Frame(draws: false))
            .First(frame => frame.Forgotten.Count > 0);
        // The sequence is lazy, so frames stop at the first one that forgets something. If none of
        // the 7200 does, First throws and the test fails.
        Assert.Equal([page], swept.Forgotten);
        Assert.Equal([(page, 0, 8)], Frame(draws: true).Rows);
    }

    [Fact]
    public void What_the_atlas_gains_is_sent_before_it_is_drawn()
    {
        var recorder = new FrameRecorder();
        recorder.Begin(8, 8);
        // The picture arrives after Begin and nothing is drawn, so the rows that Finish gives must
        // include what the atlas gained during the frame.
        AtlasPages.Add(new Texture(2, 2));

        // The page's solid corner, four rows, and a shelf below it for the picture with its border.
        Assert.Equal([(AtlasPages.All[0], 0, 8)], recorder.Finish().Rows);
    }

    [Fact]
    public void A_steady_frame_is_recorded_and_replayed_without_allocating()
    {
        // Brings skinned and plain meshes, overlays, particles, a sky and a canvas into one frame,
        // so that each of these paths is held to the rule. At a rate of 100 and a life of 0.2,
        // about 20 particles live at a time, which keeps the load level.
        Spawn("""
            Camera: {}
            Atmosphere: { sky: { stars: 20 }, fogDensity: 0.01 }
            children:
              - name: body
                position: [0, 0, 5]
                SkinnedMeshView: { limbs: [[box 1 1 1], [box 1 1 1]], bones: [self, self] }
              - name: outlined
                position: [2, 0, 5]
                MeshView: { mesh: [box 1 1 1], overlays: [{ blend: outlineMask }, { blend: outlineFill }] }
                ParticleEmitter: { rate: 100, loops: true, life: 0.2, speed: 2, look: { form: chunk } }
              - { name: canvas, UiCanvas: {}, children: [{ name: panel, size: 100, Shape: {} }] }
            """);
        var recorder = new FrameRecorder();
        var drawer = new FrameDrawer(recorder);
        var counter = new Counter();
        void RunFrame()
        {
            Step();
            recorder.Begin(640, 360);
            drawer.Draw();
            recorder.Finish().Replay(counter);
        }
        // Sixty frames run unmeasured first, so that buffers which grow to the scene's size and
        // work done on first use do not count as allocations of a steady frame.
        for (int settling = 0; settling < 60; settling++) RunFrame();

        Assert.Empty(Allocations.PerFrame(60, RunFrame));
        // Guards against an empty pass: a scene that drew nothing would also allocate nothing.
        Assert.True(counter.Meshes > 0 && counter.Quads > 0);
    }

    /// <summary>A frame begun with an eye on -z that looks along +z.</summary>
    static FrameRecording Looking()
    {
        var frame = new FrameRecording();
        frame.Begin(64, 64);
        frame.SetView(
            new View(new Vector3(0, 0, -5), Quaternion.Identity, Vector2.One, orthographic: false, 1, 100),
            Illumination.Studio);
        return frame;
    }

    /// <summary>
    /// The result only has to differ from the default, so blend + 1 need not be a named value. A
    /// field of a type not listed throws, which makes whoever adds one extend this list.
    /// </summary>
    static object Unusual(object usual) => usual switch
    {
        Colour colour => colour with { R = colour.R + 0.5f },
        float number => number + 0.5f,
        bool on => !on,
        Blend blend => blend + 1,
        _ => throw new ArgumentException($"A material's field of type {usual.GetType()} has no unusual value here."),
    };

    /// <summary>Notes each call, with copies of what it was given.</summary>
    sealed class Witness : IGraphics
    {
        public List<string> Calls { get; } = [];

        public List<(Colour Tint, Matrix4x4[] Poses, int[] Kept)> Meshes { get; } = [];

        public List<(FlatVertex[] Corners, Texture? Page, FlatDepth Depth, bool Opaque)> Quads { get; } = [];

        public void Clear(Colour? colour) => Calls.Add("Clear");

        public void SetView(in View view, in Illumination light) => Calls.Add("SetView");

        public void SetClip(Area2? pixels) => Calls.Add("SetClip");

        public void DrawMesh(in MeshDraw draw)
        {
            Calls.Add("DrawMesh");
            // The tint is read during the replay and the poses and kept indices are copied, so the
            // notes do not change if the recording's storage is used again.
            Meshes.Add((draw.Material.Tint, draw.LimbPoses.ToArray(), draw.Kept.ToArray()));
        }

        public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque)
        {
            Calls.Add("DrawQuads");
            // A span cannot be stored in a list, so the corners are copied into an array.
            Quads.Add((corners.ToArray(), page, depth, opaque));
        }
    }

    /// <summary>
    /// Stores no draws, because the growing lists of a Witness would themselves allocate and spoil
    /// the measurement of a steady frame.
    /// </summary>
    sealed class Counter : IGraphics
    {
        public int Meshes { get; private set; }

        public int Quads { get; private set; }

        public void Clear(Colour? colour) { }

        public void SetView(in View view, in Illumination light) { }

        public void SetClip(Area2? pixels) { }

        public void DrawMesh(in MeshDraw draw) => Meshes++;

        public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque) => Quads++;
    }
}
