/*
 * Checks sound by rendering real frames and measuring them, not by inspecting the mixer's state.
 * Source spawns a looping or one-off tone and waits for its recording, Listen pulls stereo frames
 * out of SoundOutput, and Peak and Level turn them into numbers. Two clocks matter: StepSeconds
 * moves the world on, while Listen moves the rendered sound on, so a test on a clip's end may need
 * both. The score test skips the output and reads the recording itself.
 */
using System.Runtime.InteropServices;

namespace Tests;

public sealed class SoundOutputTests : WorldTest
{
    /// <summary>One second of a steady 441 Hz at a tenth of full scale.</summary>
    const string Steady = "{ type: SoundEffect, db: -20, tones: [{ hz: 441, hold: 0.99, decay: 0.009 }] }";

    public SoundOutputTests() => SoundOutput.Connect();

    /// <summary>
    /// Expected figures follow from the base tone of 441 Hz at -20 dB: half volume takes off 6 dB,
    /// and a bus at -12 gives -32 while a mixer pitch of 0.5 halves 441 to about 220.
    /// </summary>
    [Theory]
    [InlineData("", 441, -20, -20)]
    [InlineData("pitch: 2", 882, -20, -20)]
    [InlineData("volume: 0.5", 441, -26, -26)]
    [InlineData("bus: quiet, mixer: { parameters: { quiet: -12, pitch: 0.5 } }", 220, -32, -32)]
    [InlineData("isPositional: true, nearDistance: 10", 441, -33, -23)]   // 40 m to the right
    public void A_source_is_heard_at_its_pitch_level_and_side(string fields, int hz, int leftDb, int rightDb)
    {
        Spawn("{ tag: MainCamera, position: [-40, 0, 0], Camera: {} }");
        Source(fields).Play();

        Vector2[] heard = Listen(0.25f);

        // Each step from at or below zero to above it is one cycle. A quarter second of 441 Hz
        // holds about 110 of them, and 4 * 110 = 440 lies within the allowed 5.
        int rises = heard.Zip(heard.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0);
        Assert.InRange(rises * 4, hz - 5, hz + 5);
        Assert.Equal(leftDb, Level(heard.Select(frame => frame.X)), tolerance: 1);
        Assert.Equal(rightDb, Level(heard.Select(frame => frame.Y)), tolerance: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_loop_outlasts_its_clip_and_stopping_silences_it(bool loop)
    {
        SoundSource source = Source($"loop: {loop}");
        source.Play();
        // Both clocks pass the one-second clip: the world by stepping, the output by rendering.
        StepSeconds(1.1f);
        Listen(1.1f);
        Assert.Equal((loop, loop), (source.IsPlaying, Peak(Listen(0.1f)) > 0));

        source.Enabled = false;
        // This stretch is thrown away, since sound may still be fading out in it; the next must be
        // exactly zero.
        Listen(0.1f);
        Assert.Equal(0, Peak(Listen(0.1f)));
    }

    [Fact]
    public void A_source_that_fell_silent_lets_go_of_its_next_clip_when_it_is_over()
    {
        SoundSource source = Source("");
        StepSeconds(0.5f);

        source.Play();
        // Nothing is rendered here, so the end must be found from stepping alone: 0.5 s is inside
        // the clip, 1.1 s is past it.
        StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.6f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_add_up_and_the_limiter_keeps_them_from_clipping()
    {
        SoundSource source = Source("");
        // Thirty copies at a tenth of full scale, started together, would reach about three times
        // full scale.
        for (int i = 0; i < 30; i++) source.PlayOneShot(source.Clip);

        Assert.Equal(SoundOutput.Ceiling, Peak(Listen(0.25f)), tolerance: 0.001f);
    }

    [Fact]
    public void A_score_sounds_each_note_at_its_time_and_pitch()
    {
        var score = Library.Parse<Score>("""
            tempo: 120
            bars: 2
            chords: C E
            parts:
              - { play: { tones: [{ sustain: 1, release: 0.01 }] }, notes: "A4:4 r A5 r", bars: 1 }
              - { play: { tones: [{ sustain: 1, release: 0.01 }] }, steps: "1--- .... 5--- ....", from: C4, bars: 2 }
            """);
        Recording recording = Recorded(score);

        // At tempo 120 a beat lasts 0.5 s. The window runs from 0.1 to 0.35 s into it, clear of
        // the note's start and release.
        int HzOfBeat(int beat) => 4 * Enumerable.Range(Acoustics.Frames(beat * 0.5f + 0.1f), Acoustics.Frames(0.25f))
            .Count(i => recording[i].X <= 0 && recording[i + 1].X > 0);

        // Bar two has the chord E, so steps 1 and 5 sound as E4 (330 Hz) and B4 (494 Hz).
        int[] expected = [440, 0, 880, 0, 330, 0, 494, 0];
        Assert.All(expected, (hz, beat) => Assert.InRange(HzOfBeat(beat), hz - 4, hz + 4));
    }

    static Recording Recorded(SoundClip clip) => clip.Takes.Result[0];

    static Vector2[] Listen(float seconds)
    {
        var frames = new Vector2[Acoustics.Frames(seconds)];
        // The cast lets Render write left and right samples straight into X and Y, with no copy.
        SoundOutput.Render(MemoryMarshal.Cast<Vector2, float>(frames.AsSpan()));
        return frames;
    }

    static float Peak(Vector2[] frames) => frames.Max(frame => MathF.Abs(frame.X));

    static float Level(IEnumerable<float> samples) =>
        Acoustics.Decibels(MathF.Sqrt(samples.Average(each => each * each)));

    SoundSource Source(string fields)
    {
        var source = Spawn($"SoundSource: {{ clip: {Steady}, {fields} }}").Require<SoundSource>();
        // Called for its wait: Result blocks until the recording exists, so no test listens too
        // early.
        Recorded(source.Clip!);
        return source;
    }
}
