using System.CommandLine;

namespace Tools;

sealed class DriveCommand : Command
{
    readonly Argument<string> _script = new("script");
    readonly Option<int> _skip = new("--skip") { Description = "Steps that were taken before a restart.", Hidden = true };
    readonly Option<string[]> _notes = new("--note") { Description = "NAME=VALUE, noted before a restart.", Hidden = true };

    public DriveCommand()
        : base("drive", $"Plays the game from a script. Its steps:\n{string.Join('\n', Steps.Help)}")
    {
        Add(_script);
        Add(_skip);
        Add(_notes);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict => Drive(line, verdict)));
    }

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
        var journey = new Journey(run);
        foreach (string[] note in (line.GetValue(_notes) ?? []).Select(note => note.Split('=', 2))) journey.Notes[note[0]] = note[1];

        int taken = line.GetValue(_skip);
        while (taken < steps.Count && !journey.WantsRestart) Take(journey, steps[taken++]);
        if (journey.WantsRestart) GoOnInNewProcess(journey, line.GetRequiredValue(_script), taken);
        verdict.Report("steps", steps.Count);
    }

    void GoOnInNewProcess(Journey journey, string script, int taken)
    {
        journey.Run.Stop();
        RunOptions options = journey.Run.Options with { Date = journey.Run.Calendar.Now, Seed = journey.Run.Options.Seed + 1 };
        (bool passed, string output) = ToolProcess.Run(
        [
            Name, script, $"{_skip.Name}={taken}", .. options.ToArguments(),
            .. journey.Notes.SelectMany(note => new[] { _notes.Name, $"{note.Key}={note.Value}" }),
        ]);
        foreach (string printed in output.Split('\n')[..^1]) Console.WriteLine(printed);
        if (!passed) throw new ToolException("after the restart");
    }
}
