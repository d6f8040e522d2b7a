/*
 * Runs visual effects in a small world and checks what they leave in materials, particles,
 * lighting, debris and meshes. Each test builds its objects, mostly from authored text through
 * Spawn, moves time on with StepSeconds where the effect needs it, and reads the result off the
 * components. Step lengths are chosen to land on either side of a time given in the text, so
 * changing one means changing the other. The constructor loads UpdatableManager before any object
 * is spawned.
 */
using ZirkPackage;

namespace Tests;

public sealed class EffectTests : WorldTest
{
    /// <summary>
    /// The index starts at 0, so the pieces stand at x = -1 and x = 1, on either side of the blast.
    /// With gravity off, only the blast moves them.
    /// </summary>
    const string Pieces = "each: 2, name: piece$(i), position: [$(i * 2 - 1), 0, 0], Body: { useGravity: false }";

    public EffectTests() => UpdatableManager.OnLoad();

    [Fact]
    public void A_blink_covers_every_slot_restarts_when_asked_again_and_gives_each_its_own_back()
    {
        var model = Spawn("""
            MatBlink: { _matAnim: [[0, 1], [0.1, 1], [0.15, 0], [0.2, 0]], _blinkMat: { unlit: true } }
            MeshView: { material: { shine: 1 }, overlays: [{ shine: 2 }, { shine: 3 }] }
            children: [{ name: arm, MeshView: { material: { shine: 4 } } }]
            """);
        var blink = model.Require<MatBlink>();
        float[] Shines() =>
            [.. model.GetAllBelow<MeshView>().SelectMany(view => view.Materials).Select(each => each.Shine)];

        // The first round stops at 0.15 s, before the curve's last key at 0.2 s, so the second
        // StartBlink arrives while the curve is still running.
        for (int round = 0; round < 2; round++)
        {
            blink.StartBlink();
            StepSeconds(0.08f);
            // At 0.08 s the curve is still at 1, so all four slots, one of them on the child, show
            // the blink material, whose shine is 0. At 0.15 s it reaches 0 and each slot has its
            // own material again.
            Assert.Equal([0, 0, 0, 0], Shines());
            StepSeconds(0.07f);
            Assert.Equal([1, 2, 3, 4], Shines());
        }
    }

    [Fact]
    public void A_colour_cycle_follows_the_game_clock()
    {
        var cycle = Spawn(
            "MatColorAnimation: { mat: {}, colorName: emissive, gradient: [black, white], timeScale: 0.5 }")
            .Require<MatColorAnimation>();

        // At half speed 2.5 s makes 1.25 cycles, so the gradient has wrapped round and stands a
        // quarter of the way from black to white.
        StepSeconds(2.5f);

        Assert.Equal(0.25f, cycle.mat.Emissive.R, 0.01f);
    }

    [Fact]
    public void Particles_reach_their_target_while_the_game_is_paused()
    {
        var effect = Spawn("""
            position: [3, 0, 0]
            ParticleEmitter: { starts: byCode, life: 9, follows: true, gravityScale: 1 }
            ParticleToPos: { _partSys: self, _target: counter, _lerpSpeed: 10, _lifeToLerp: 1, _minDist: 0.01 }
            children: [{ name: counter, position: [0, 4, 0] }]
            """);
        var emitter = effect.Require<ParticleEmitter>();
        Clock.Scale = 0;

        effect.Require<ParticleToPos>().EmitParticle(3);
        StepSeconds(1.5f);
        // The height of 4 is that of the counter, reached although the game clock stood still for
        // the whole 1.5 s.
        Assert.Equal((4, 1), (MathF.Round(emitter.Particles[0].Position.Y), emitter.GravityScale));

        Clock.Scale = 1;
        StepSeconds(1.1f);
        // The particles had a life of 9 s, so they are gone because they arrived and not because
        // they aged. The gravity scale reads 0 by now, and disabling the effect brings back the
        // authored 1.
        Assert.Equal((0, 0), (emitter.Count, emitter.GravityScale));
        effect.SetActive(false);
        Assert.Equal(1, emitter.GravityScale);
    }

    [Fact]
    public void A_preset_recorded_from_a_scene_brings_its_light_back()
    {
        var sun = Spawn("{ tag: MainLight, SunLight: { intensity: 0.3 }, Atmosphere: { sky: {}, fogDensity: 0.02 } }");
        var (preset, before) = (new RenderSettingGrab(), Lighting.Current);
        preset.GrabRenderSetting();

        // A preset that recorded nothing pushes its defaults, intensity 1 and fog 0, over the
        // authored 0.3 and 0.02. Without this step the last comparison would hold even if
        // AdjustSetting did nothing.
        new RenderSettingGrab { _useMainLight = true }.AdjustSetting();
        Assert.Equal((1, 0), (sun.Require<SunLight>().Intensity, Lighting.Current.Fog.Density));
        preset.AdjustSetting();

        Assert.Equal(before, Lighting.Current);
    }

    [Fact]
    public void Pooled_debris_flies_apart_leaves_after_its_life_and_starts_whole_again()
    {
        var debris = Spawn($$"""
            FragmentExplo: { exploPoint: self, fragmentAnchor: self, life: 1 }
            children: [{ {{Pieces}} }]
            """);

        // The steps of 0.9 s and 0.2 s fall on either side of the life of 1 s.
        StepSeconds(0.9f);
        Assert.True(debris.IsActive && debris.Children[0].Position.X < -2 && debris.Children[1].Position.X > 2);
        StepSeconds(0.2f);
        Assert.False(debris.IsActive);

        debris.SetActive(true);
        // No time passes after the object is enabled, so the piece must be back at its start at
        // once.
        Assert.Equal(Vector3.UnitX, debris.Children[1].Position);
    }

    [Fact]
    public void Rigid_debris_hides_itself_and_can_be_put_back()
    {
        var debris = Spawn($$"""
            FragmentRigid: { _liveTime: 0.5, _exploPower: 300, _exploRadius: 10, _useCache: true }
            children: [{ {{Pieces}} }]
            """);
        var piece = debris.Children[1];

        StepSeconds(0.6f);
        Assert.True(!debris.IsActive && !piece.IsActive && piece.Position.X > 2);

        debris.Require<FragmentRigid>().RevertExplo();
        Assert.Equal((true, Vector3.UnitX), (piece.IsActive, piece.Position));
    }

    [Fact]
    public void Colour_rules_go_by_the_alpha_tag_and_leave_the_source_mesh_whole()
    {
        Colour[] authored = [new(0.2f, 0.4f, 0.6f, 0.46f), new(0.2f, 0.4f, 0.6f, 0.4f), Colour.White];
        var source = new Mesh();
        source.Set([.. authored.Select(colour => new Vertex(default, default, colour.Packed))], [0, 1, 2]);
        var skin = new SceneObject("skin").Add<SkinnedMeshView>();
        skin.Mesh = source;
        var target = new SkinMeshVertexColorProp { skinMesh = skin, mesh = source };
        (target.alpha, target.color) = ([0.4f], [Colour.Black]);
        // The top byte holds the alpha, which serves as the tag, so it is masked off to compare
        // red, green and blue alone, with red in the lowest byte.
        static uint[] Colours(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Colour & 0xFFFFFF)];

        target.UpdateColor([new(0.5f, Colour.Black, 0), new(0.5f, new Colour(0.5f, 1, 0), MeshColor.Tints)]);
        // The 0.5 tag takes in the alpha of 0.46 but not 0.4. The result is the tint of the
        // authored colour, doubled: 0.2 × 0.5 × 2 = 0.2 (33), 0.4 × 1 × 2 = 0.8 (CC) and 0, with
        // no trace of the black rule listed before it.
        Assert.Equal([0x00CC33u, 0x996633, 0xFFFFFF], Colours(skin.Mesh));

        skin.Owner.Add<SkinMeshVertexColorDirect>().UpdateMesh(target);
        // The first vertex has its authored colour again, so the new rule was applied to the
        // source mesh and not on top of the earlier result.
        Assert.Equal([0x996633u, 0, 0xFFFFFF], Colours(skin.Mesh));
        Assert.Equal([0x996633u, 0x996633, 0xFFFFFF], Colours(source));
    }

    [Theory]
    [InlineData(false, "CombinededMeshes")]
    [InlineData(true, "wall(combine)")]
    public void Combined_meshes_stand_where_their_pieces_stood(bool deep, string name)
    {
        var wall = Spawn("""
            position: [10, 0, 0]
            CombineMesh: {}
            children: [{ each: 2, name: brick$(i), position: [0, $(i * 3), 0], MeshView: { mesh: [box 2 2 2] } }]
            """);
        // CombineDeep builds the name of its result from this one, while Combine uses a fixed
        // name.
        wall.Name = "wall";

        if (deep) wall.Require<CombineMesh>().CombineDeep();
        else wall.Require<CombineMesh>().Combine();

        var only = Assert.Single(Scenes.FindAll<MeshView>());
        // Boxes of size 2 at heights 0 and 3 span -1 to 4, and the wall's own x of 10 gives 9 to
        // 11, so the bounds are in world space.
        Assert.Equal((name, new Bounds(new(9, -1, -1), new(11, 4, 1))), (only.Owner.Name, only.Bounds));
    }
}
