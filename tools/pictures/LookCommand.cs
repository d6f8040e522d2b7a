/*
 * Stages named content in a blank scene, photographs it and reports its drawing cost. One game run
 * serves all the names: each gets a studio, which is photographed, measured and disposed before
 * the next is built. That order matters, because the code asks the scene as a whole what is in it
 * and how far it extends. The pictures of all names collect in one sheet, which is saved at the
 * end, so an exception on the way leaves no new file.
 */
using System.CommandLine;
using System.Diagnostics;
using Desktop;

namespace Tools;

/// <summary>Takes pictures of content, with the game's services running but not its flow.</summary>
sealed class LookCommand : Command
{
    const string BlankScene = "blank";
    const float UsualBearing = 35;

    /// <summary>The share of an effect's extent that is framed: its furthest sparks may leave the picture.</summary>
    const float EffectHeart = 0.45f;
    /// <summary>
    /// Frames run and thrown away before timing, so that first-use costs stay out of the figures.
    /// </summary>
    const int WarmUpFrames = 30;
    static readonly float[] TurntableBearings = [UsualBearing, 90, 205, 0];

    readonly Argument<string[]> _names = new("NAME")
    {
        Description = "Models, templates or scenes. a+b shows two together; b may be a lighting preset.",
        Arity = ArgumentArity.OneOrMore,
    };
    readonly Option<string> _out =
        new("--out") { Description = "The PNG; several pictures make a sheet.", Required = true };
    readonly SizeOption _size = new();
    readonly Option<string> _language = new("--language") { Description = "english, korean or japanese." };
    readonly Option<string> _from = new("--from") { Description = "Where the camera stands.", HelpName = "x,y,z" };
    readonly Option<string> _at = new("--at") { Description = "What it looks at from there.", HelpName = "x,y,z" };
    readonly Option<float?> _fov = new("--fov") { Description = "Its field of view, in degrees." };
    readonly Option<string> _time =
        new("--time") { Description = "A picture at each of these seconds.", HelpName = "S,S" };
    readonly Option<bool> _turntable = new("--turntable") { Description = "A picture from each of four sides." };
    readonly Option<string[]> _show = new("--show") { Description = "An inactive object to activate, such as a menu." };
    readonly Option<int> _frames = new("--frames") { Description = "Also times this many frames of each subject." };

    public LookCommand() : base("look", "Takes pictures of models, templates and scenes without starting the game.")
    {
        Add(_names);
        foreach (var option in (Option[])[_out, _size, _language, _from, _at, _fov, _time, _turntable, _show, _frames])
            Add(option);
        SetAction(given => Verdict.Of(verdict => Look(given, verdict)));
    }

    void Look(ParseResult given, Verdict verdict)
    {
        using var run = new GameRun(new RunOptions
        {
            ShowsWindow = true,
            Size = given.GetValue(_size) ?? Viewport.DefaultSize,
            Language = given.GetValue(_language) ?? "english",
        });
        run.Start(BlankScene);

        var sheet = new ContactSheet();
        foreach (string name in given.GetRequiredValue(_names))
        {
            // The studio lives until the end of this pass of the loop, so the measuring below
            // still sees the subject on stage.
            using var studio = Stage(name, given, out var box);
            Photograph(studio, box, given, (caption, picture) => sheet.Add($"{name} {caption}", picture), run.Window!);
            verdict.Report(name, Measure(run, given.GetValue(_frames)));
        }
        sheet.Save(given.GetRequiredValue(_out));
    }

    // An effect's size is known only once it has played, so it is played once unseen.
    Studio Stage(string name, ParseResult given, out Bounds box)
    {
        // An unknown name throws here, before a studio is built.
        Entry[] entries = [.. name.Split('+').Select(each =>
            Studio.Find(each) ?? throw new ToolException($"Nothing is named '{each}'."))];
        var studio = new Studio(entries, given.GetValue(_show) ?? []);
        box = Studio.Extent;
        // Anything with a mesh, or without particles, has a usable extent at once and needs no
        // rehearsal.
        if (Scenes.Find<MeshView>() is not null || Scenes.Find<ParticleEmitter>() is null) return studio;

        // The rehearsal runs to the latest time asked for and is disposed before a fresh studio
        // starts the effect from its beginning. An extent 4 units wide is then framed as 4 * 0.45
        // = 1.8.
        using (studio) box = studio.RunUntil(Times(given).Max());
        box = Bounds.Around(box.Centre, box.Size * EffectHeart);
        return new Studio(entries, given.GetValue(_show) ?? []);
    }

    void Photograph(Studio studio, Bounds box, ParseResult given, Action<string, Texture> keep, GameWindow window)
    {
        if (given.GetValue(_fov) is { } fieldOfView) studio.Zoom(fieldOfView);
        // One studio is carried forward from each time to the next, which is why the times must
        // come in rising order.
        foreach (float time in Times(given))
        {
            studio.RunUntil(time);
            // What walks has moved on from where it stood; an effect's sparks are framed as they were measured.
            var framed = time > 0 && Scenes.Find<MeshView>() is not null ? Studio.Extent : box;
            foreach (float bearing in given.GetValue(_turntable) ? TurntableBearings : [UsualBearing])
            {
                // A given standpoint wins, looking at the given target or else at the middle of
                // the box. Without either option the scene's own first stand is used if it has
                // one, as a null does not match the pattern. The bearing counts only when the
                // camera is framed on the box.
                var target = Point(given, _at) ?? framed.Centre;
                if (Point(given, _from) is { } from) studio.Aim(from, target);
                else if (Point(given, _at) is null && Studio.FirstStand is var (eye, ahead)) studio.Aim(eye, ahead);
                else studio.Frame(framed, bearing);
                // The time is put in the caption only when it is above zero, so the caption of a
                // picture at the start is just the name.
                keep(time > 0 ? $"{time} s" : "", window.TakePicture());
            }
        }
    }

    static object Measure(GameRun run, int frames)
    {
        // The counts are read before the timing loop, whose steps would draw further frames.
        var (draws, triangles) = (run.Window!.DrawCalls, run.Window.Triangles);
        if (frames <= 0) return new { draws, triangles };

        // With vertical sync on, the times would show the display's refresh rate instead of the
        // cost of a frame.
        Platform.WantsVerticalSync = false;
        for (int i = 0; i < WarmUpFrames; i++) TimeFrame(run);
        // The times are sorted, so the first is the fastest and the middle one the median; for 10
        // frames that is index 5, the upper of the two middle values.
        double[] times = [.. Enumerable.Range(0, frames).Select(_ => TimeFrame(run)).Order()];
        return new { draws, triangles, medianMs = times[frames / 2], fastestMs = times[0] };
    }

    static double TimeFrame(GameRun run)
    {
        long start = Stopwatch.GetTimestamp();
        run.Step();
        return Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2);
    }

    /// <summary>
    /// Without the option there is a single picture at time 0. Given 2,0.5 the result is 0.5 and
    /// then 2, whatever order was typed.
    /// </summary>
    IEnumerable<float> Times(ParseResult given) => (Numbers(given, _time) ?? [0]).Order();

    /// <summary>
    /// Null means the option was not given, which lets callers fall back; any count of numbers
    /// other than three is an error.
    /// </summary>
    static Vector3? Point(ParseResult given, Option<string> option) => Numbers(given, option) switch
    {
        null => null,
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new ToolException($"{option.Name} takes x,y,z."),
    };

    /// <summary>
    /// An absent option skips the whole chain and gives null. A piece that is not a number throws,
    /// and so does an empty one, as in 1,,2.
    /// </summary>
    static float[]? Numbers(ParseResult given, Option<string> option) => given.GetValue(option)?.Split(',')
        .Select(text => float.TryParse(text, out float number)
            ? number : throw new ToolException($"{option.Name} takes numbers."))
        .ToArray();
}
