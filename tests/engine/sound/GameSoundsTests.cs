/*
 * Renders the takes of each clip in the sound folder and checks them for length, loudness,
 * limiting, clean ends and seamless loops. Clips are measured in parallel, and each take passes
 * through Faults, which yields a phrase for each rule it breaks. The phrases are gathered under
 * the clip names into one text that has to be empty, so a single run reports all faults together.
 */
namespace Tests;

/// <summary>Measures every sound and track of the game.</summary>
public sealed class GameSoundsTests : WorldTest
{
    const float Ceiling = 0.9f;
    /// <summary>Above this the mastering's soft knee bends a wave so far that a roar or a chord grows a rasp.</summary>
    const float Squeezed = 0.8f;

    [Fact]
    public async Task None_clips_falls_silent_misses_its_level_or_has_a_seam()
    {
        UseGameContent();
        SoundClip[] clips = Library.LoadAll<SoundClip>(SoundClip.Folder);
        // Without a looping clip the seam check would pass with nothing tested.
        Assert.Contains(clips, clip => clip.Loops);

        string[][] faults = await Task.WhenAll(clips.Select(clip => Task.Run<string[]>(async () =>
            [.. (await clip.Takes).SelectMany(take => Faults(clip, take)).Select(fault => $"{clip.Name} {fault}")])));

        Assert.Equal("", string.Join('\n', faults.SelectMany(each => each)));
    }

    static IEnumerable<string> Faults(SoundClip clip, Recording take)
    {
        var frames = new Vector2[take.Length];
        for (int i = 0; i < frames.Length; i++) frames[i] = take[i];
        // A score that does not loop is judged as an effect, with the short loudness window and
        // without the music rules.
        bool isMusic = clip is Score { Loops: true };
        float level = Level(frames, isMusic ? Score.PassageSeconds : Acoustics.MomentSeconds);
        // Counting from 0.89, just under the ceiling, catches waves held there despite rounding.
        // These frames count as squeezed too.
        int flattened = frames.Count(frame => Peak(frame) > Ceiling - 0.01f);
        int squeezed = frames.Count(frame => Peak(frame) > Squeezed);

        if (Math.Abs(take.Length - Acoustics.Frames(clip.Seconds)) > 1) yield return "is not as long as it says";
        if (Math.Abs(level - clip.Db) > 1.5f) yield return $"comes out at {level:0.0} dB";
        if (flattened > Acoustics.Frames(0.001f)) yield return $"is pressed flat for {flattened} samples";
        if (squeezed > Acoustics.Frames(0.001f)) yield return $"is squeezed by the limiter for {squeezed} samples";
        if (Math.Abs(frames.Average(frame => frame.X)) > 0.003f) yield return "is off centre";
        if (!clip.Loops && frames[^1].Length() > 0.001f) yield return "ends with a click";
        if (clip.Loops && HasSeam(frames)) yield return "has a seam";
        if (isMusic && clip.Seconds < 45) yield return "repeats too soon";
        if (isMusic && level > -20) yield return "drowns the effects";
        // The last chunk may be shorter than a second, so it is left out.
        if (isMusic && frames.Chunk(Acoustics.SampleRate).SkipLast(1).Any(second => Level(second, 1) < level - 15))
            yield return "has a hole";
    }

    static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    static float Level(Vector2[] frames, float seconds) => Acoustics.Decibels(Acoustics.Loudness(frames, seconds));

    /// <summary>The step from the last sample to the first is larger than any just before or after it.</summary>
    static bool HasSeam(Vector2[] frames)
    {
        // The limit comes from the 99 steps on either side of the join, so a rough sound is
        // allowed a larger jump than a smooth one. The take must have at least 100 frames.
        static float LargestStep(Vector2[] run) => run.Zip(run.Skip(1), Vector2.Distance).Max();
        return Vector2.Distance(
            frames[^1], frames[0]) > Math.Max(LargestStep(frames[^100..]), LargestStep(frames[..100]));
    }
}
