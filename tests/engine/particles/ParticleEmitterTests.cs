/*
 * Checks emitters by counting and measuring the particles they hold after a stretch of stepped
 * time. Each test spawns its emitter from a text description, so the reading of these settings is
 * exercised too. Play and Emit start what the settings leave to code, and nothing ages until the
 * world steps.
 */
namespace Tests;

public sealed class ParticleEmitterTests : WorldTest
{
    /// <summary>
    /// The looping row starts laps at 0, 0.3, 0.6 and 0.9 seconds, hence four bursts of 2. The rate
    /// of 10 over 0.55 seconds makes five whole particles.
    /// </summary>
    [Theory]
    [InlineData("burst: 5", 5)]
    [InlineData("rate: 10, duration: 0.55", 5)]
    [InlineData("burst: 2, duration: 0.3, loops: true", 8)]
    [InlineData("burst: 5, delay: 2", 0)]
    [InlineData("burst: 5, starts: byCode", 0)]
    [InlineData("rate: 600, limit: 20", 20)]
    [InlineData("burst: 5, life: 0.5", 0)]
    public void After_a_second_it_holds_what_its_bursts_and_rate_sent(string settings, int count)
    {
        // A life of 9 seconds keeps all that was sent alive until the count. The row that sets its
        // own life must not get a second one.
        string life = settings.Contains("life") ? "" : ", life: 9";
        var emitter = Spawn($"ParticleEmitter: {{ {settings}{life} }}").Require<ParticleEmitter>();

        StepSeconds(1);

        Assert.Equal(count, emitter.Count);
    }

    [Fact]
    public void One_particle_sets_off_its_sub_emitters_where_it_is_and_at_its_size_without_touching_the_dice()
    {
        var effect = Spawn("""
            position: [5, 0, 0]
            rotation: 90
            ParticleEmitter: { starts: byCode, life: 0.5, speed: 3, sizeScale: 2 }
            children:
              - { name: birth, position: [0, 0, 1], ParticleEmitter: { starts: atParentBirth, burst: 3, size: 0.25 } }
              - { name: death, ParticleEmitter: { starts: atParentDeath, burst: 1 } }
            """);
        var (birth, death) =
            (effect.Children[0].Require<ParticleEmitter>(), effect.Children[1].Require<ParticleEmitter>());
        ulong dice = Dice.State;

        effect.Require<ParticleEmitter>().Emit(1);
        // The particle is already out at X 5, so sub-emitters that went by the emitter's new place
        // would be about 5 metres off.
        effect.Position = new Vector3(0, 100, 0);
        StepSeconds(0.6f);

        Assert.Equal((3, 0.5f), (birth.Count, birth.Particles[0].Size));
        // The child's offset of 1 is turned onto X and doubled by the scale: 5 + 2. The death at 8
        // fits 5 + 3 * 2 * 0.5, with the speed doubled as well.
        Assert.Equal(7, birth.Particles[0].Position.X, 0.001f);
        Assert.Equal(8, Assert.Single(death.Particles.ToArray()).Position.X, 0.15f);
        Assert.Equal(dice, Dice.State);
    }

    [Fact]
    public void An_emitter_that_has_long_been_idle_plays_and_moves_its_particles_again()
    {
        var emitter = Spawn("ParticleEmitter: { burst: 2, life: 0.5, speed: 1 }").Require<ParticleEmitter>();
        StepSeconds(2);
        Assert.Equal(0, emitter.Count);

        emitter.Play();
        Step();
        Vector3 start = emitter.Particles[0].Position;
        StepSeconds(0.25f);

        Assert.Equal(2, emitter.Count);
        Assert.Equal(0.25f, Vector3.Distance(start, emitter.Particles[0].Position), 0.02f);
        StepSeconds(0.5f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_flash_shorter_than_a_frame_is_there_to_be_drawn_once()
    {
        // The life ends within the first step, yet that step has to leave the particle for
        // drawing; only the next may remove it.
        var emitter = Spawn("ParticleEmitter: { starts: byCode, life: 0.001 }").Require<ParticleEmitter>();

        emitter.Emit(1);
        Step();
        Assert.Equal(1, emitter.Count);
        Step();
        Assert.Equal(0, emitter.Count);
    }
}
