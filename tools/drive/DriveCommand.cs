/*
 * Reads a script and takes its steps in order in one game, until they run out or one asks for a
 * restart. The rest is then played by a new process of this same command, which learns through the
 * hidden options how many steps to skip and what was noted, and may restart in its turn. Its
 * outcome is included in this one's verdict.
 */
using System.CommandLine;

namespace Tools;

sealed class DriveCommand : Command
{
    public const string PicturedMenus = "picturedMenus";

    readonly Argument<string> _script = new("script");
    readonly Option<int> _skip =
        new("--skip") { Description = "Steps that were taken before a restart.", Hidden = true };
    readonly Option<string[]> _notes =
        new("--note") { Description = "NAME=VALUE, noted before a restart.", Hidden = true };

    public DriveCommand()
        : base("drive", $"Plays the game from a script. Its steps:\n{string.Join('\n', Steps.Help)}")
    {
        Add(_script);
        Add(_skip);
        Add(_notes);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict => Drive(line, verdict)));
    }

    /// <summary>
    /// Adds to a failure the script's line and the game's situation. Only a ToolException is
    /// caught; others pass through unchanged.
    /// </summary>
    static void Take(Journey journey, ScriptLine step)
    {
        try
        {
            Steps.Take(journey, step.Words);
        }
        catch (ToolException failure)
        {
            if (journey.Run.Options.PictureFolder is not null) journey.Run.TakePicture("failure");
            throw new ToolException($"{step}: {failure.Message}\n  {GameRun.Situation}");
        }
    }

    void Drive(ParseResult line, Verdict verdict)
    {
        List<ScriptLine> steps = Script.Read(line.GetRequiredValue(_script));
        using var run = new GameRun(RunOptions.From(line));
        var journey = new Journey(run, verdict);
        // Split at the first equals sign only, so a value may hold more of them: "a=b=c" notes
        // "b=c" under "a".
        foreach (string[] note in (line.GetValue(_notes) ?? []).Select(note => note.Split('=', 2)))
            journey.Notes[note[0]] = note[1];

        // Counted from the script's beginning, also after several restarts. If the third step asks
        // for one, this stands at 3, the index of the fourth, where the new process begins.
        int taken = line.GetValue(_skip);
        while (taken < steps.Count && !journey.WantsRestart) Take(journey, steps[taken++]);
        if (journey.WantsRestart) verdict.Include(GoOnInNewProcess(journey, line.GetRequiredValue(_script), taken));
        verdict.Report("steps", steps.Count);
        if (run.Options.PictureFolder is not null) verdict.Report(PicturedMenus, run.PicturedMenus);
    }

    ToolProcess GoOnInNewProcess(Journey journey, string script, int taken)
    {
        journey.Run.Stop();
        // The new game goes on from the date that this one had reached, with the next seed: 7
        // becomes 8.
        RunOptions options =
            journey.Run.Options with { Date = journey.Run.Calendar.Now, Seed = journey.Run.Options.Seed + 1 };
        ToolProcess rest = ToolProcess.Run(
        [
            Name, script, $"{_skip.Name}={taken}", .. options.ToArguments(),
            .. journey.Notes.SelectMany(note => new[] { _notes.Name, $"{note.Key}={note.Value}" }),
        ]);
        rest.Print();
        // Merged before the caller reports the set, so that the report covers the whole chain of
        // processes.
        journey.Run.PicturedMenus.UnionWith(rest.Names(PicturedMenus));
        return rest;
    }
}
