/*
 * Runs the frame drawer over spawned scenes against a fake graphics device and checks which meshes
 * reach it, in what order and at what cost in memory. A test builds its scene with Spawn, calls
 * Draw, then reads what the nested recorder kept. The cameras stand unturned at the origin, so a
 * mesh's world z is also its depth, and one list of numbers shows both order and culling.
 */
namespace Tests;

public sealed class FrameDrawerTests : WorldTest
{
    readonly Recorder _recorder = new();

    [Fact]
    public void Solids_are_drawn_near_to_far_then_glass_far_to_near_and_the_unseen_not_at_all()
    {
        var camera = Spawn("""
            children:
              - { name: gunCamera, Camera: { order: 1, clear: depth, layers: [Gun] } }
              - { name: camera, Camera: { layers: { except: [Gun] } } }
              - each:
                  - { at: [0, 0, 1], layer: Gun }
                  - { at: [0, 0, 4], blend: transparent }
                  - { at: [0, 0, 30] }
                  - { at: [0, 0, 8], blend: transparent }
                  - { at: [10.9, 0, 10] }                  # only its edge is in view
                  - { at: [13, 0, 11] }
                  - { at: [0, 0, -5] }
                  - { at: [0, 0, 19], layer: Clutter }
                  - { at: [0, 0, 21], layer: Clutter }
                name: block$(index)
                position: $(i.at)
                layer: $(i.layer)
                MeshView: { mesh: [box 1 1 1], material: { blend: $(i.blend) } }
            """).Child("camera")!.Require<Camera>();
        // A zero entry sets no limit: the block at 30 is still drawn, while of the two Clutter
        // blocks 19 is within the limit of 20 and 21 is not.
        camera.CullDistances = new float[32];
        camera.CullDistances[Layer.Named("Clutter").Index] = 20;

        new FrameDrawer(_recorder).Draw();

        // The main camera gives the solids 10, 19, 30 and then the glass 8, 4; the gun camera's
        // order of 1 puts its block last, although it is the nearest.
        Assert.Equal([10, 19, 30, 8, 4, 1], _recorder.Depths);
    }

    [Fact]
    public void A_steady_frame_with_sky_effects_and_a_canvas_allocates_nothing()
    {
        Spawn("""
            Camera: {}
            Atmosphere: { sky: { stars: 20 }, fogDensity: 0.01 }
            children:
              - name: body
                position: [0, 0, 5]
                MeshView: { mesh: [box 1 1 1] }
                GroundShadow: {}
                TrailView: {}
                ParticleEmitter: { rate: 100, loops: true, life: 0.2, speed: 2, look: { form: chunk } }
                ParticleEmitter#2: { rate: 100, loops: true, life: 0.2, speed: 2, look: { form: streak } }
              - { name: canvas, UiCanvas: {}, children: [{ name: panel, size: 100, Shape: {} }] }
            """);
        var drawer = new FrameDrawer(_recorder);
        // Each emitter holds about 20 live particles (100 a second for 0.2 seconds), a number that
        // must level off before the measuring begins.
        for (int settling = 0; settling < 60; settling++) RunFrame();

        // As in a fight, what a frame makes at first use is not its steady cost.
        Assert.Empty(Allocations.PerFrame(60, RunFrame, firstUseCounts: false));
        Assert.NotEmpty(_recorder.Depths);

        void RunFrame()
        {
            // Clearing keeps the list's capacity, so a settled recorder adds no allocation of its
            // own.
            _recorder.Depths.Clear();
            Step();
            drawer.Draw();
        }
    }

    [Fact]
    public void A_jointed_body_is_one_draw_with_a_pose_for_each_limb_and_is_seen_by_any_of_them()
    {
        Spawn("""
            Camera: {}
            children:
              - name: body
                position: [0, 0, -5]
                SkinnedMeshView: { limbs: [[box 1 1 1], [box 1 1 1]], bones: [self, hand] }
                children: [{ name: hand, position: [0, 0, 12] }]
            """);
        new FrameDrawer(_recorder).Draw();

        Assert.Single(_recorder.Depths);
        // The body is behind the camera at -5 and the hand in front at -5 + 12 = 7, so the second
        // limb alone brings the mesh into view.
        Assert.Equal([-5, 7], _recorder.LimbPoses.ToArray().Select(pose => pose.Translation.Z));
    }

    sealed class Recorder : IGraphics
    {
        public List<float> Depths { get; } = [];

        public ReadOnlyMemory<Matrix4x4> LimbPoses { get; private set; }

        public void DrawMesh(in MeshDraw draw)
        {
            Depths.Add(draw.Pose.Translation.Z);
            LimbPoses = draw.LimbPoses;
        }

        public void Clear(Colour? colour) { }

        public void SetView(in View view, in Illumination light) { }

        public void SetClip(Area2? pixels) { }

        public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque) { }
    }
}
