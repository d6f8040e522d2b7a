/*
 * Checks three helpers of a battle scene: draw distances per layer, markers that turn to the
 * player, and named effects. Each test spawns or fetches its helper, triggers it and reads the
 * resulting camera, transform or particle values.
 */
using ZirkPackage.Brasswick;

namespace Tests;

public class SceneHelperTests : RigTest
{
    [Fact]
    public void A_places_draw_distances_keep_to_the_minimum_and_come_back_after_the_scope()
    {
        // Enemy asks for 30 and gets the minimum of 100, while Floor keeps its 250. Both read 0 as
        // long as the scope is raised.
        Spawn("CamCullDistanceInfo: { _distance: { Enemy: 30, Floor: 250 } }");
        Battle._onEnterSniperMode.Raise(true);
        Assert.Equal((0, 0), Distances());
        Battle._onEnterSniperMode.Raise(false);
        Assert.Equal((100, 250), Distances());

        (float, float) Distances() =>
            (Rig._cam[0].CullDistances[Layer.Named("Enemy").Index],
                Rig._cam[0].CullDistances[Layer.Named("Floor").Index]);
    }

    /// <summary>
    /// Distances from 5 to 50 map to scales from 1 to 3: 27.5 lies halfway and gives 2, while 4 and
    /// 80 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(27.5f, 2)]
    [InlineData(80, 3)]
    public void A_marker_faces_the_player_and_grows_with_distance(float distance, float scale)
    {
        var marker =
            Spawn($"{{ position: [0, 2, {distance}], LookToCamara: {{ _dist: [5, 50], _distToScale: [1, 3] }} }}");
        Step();
        Assert.Equal(scale, marker.LocalScale.X, tolerance: 0.001f);
        Assert.Equal(-1, marker.Forward.Z, tolerance: 0.001f);
    }

    [Fact]
    public void An_effect_is_shown_where_it_is_wanted_and_an_unknown_one_is_a_miss()
    {
        var effects = ParticleSpawner.Instance!;
        Assert.True(effects.Spawn("fHeal", new Vector3(0, 0, 50), Quaternion.Identity, 1));
        Step(2);
        Assert.InRange(effects.GetParticle("fHeal")!.Owner.Children[0]
            .Require<ParticleEmitter>().Particles[0].Position.Z, 48, 53);

        // An unknown name is reported by the return value and recorded as a miss, without
        // throwing.
        Assert.False(effects.Spawn("nothing", Vector3.Zero, Quaternion.Identity, 1));
        Assert.Single(Misses.Take());
    }
}
