namespace Tools;

/// <summary>
/// Plays the tutorial's journey, which passes every lesson from the title with the mouse and the keys: the autoplayers
/// do not take the tutorial, and the monkey takes it so only as far as the switch that lends a lesson's gun. It
/// refuses a script that would set the game up in any other way.
/// </summary>
static class TutorialPlay
{
    public const string Script = "tutorial" + JourneysCommand.Extension;

    /// <summary>The steps that press, wait or only look.</summary>
    static readonly string[][] ByInput =
    [
        .. new[]
        {
            "click", "double-click", "hold", "point", "drag", "wheel", "press", "down", "up", "type", "look", "focus",
            "wait", "resize", "fight", "pass lesson", "menu", "no menu", "state", "scene", "see", "find", "expect",
            "picture", "note", "print",
        }.Select(step => step.Split(' ')),
    ];

    public static void Play(GameRun run, Verdict verdict) => Play(run, verdict, until: () => false);

    /// <summary>Plays the journey's steps until the game shows what is sought, and fails where it never does.</summary>
    public static void PlayUntil(GameRun run, Verdict verdict, string sought, Func<bool> until)
    {
        if (!Play(run, verdict, until)) throw new ToolException($"the tutorial's journey ended before {sought}");
    }

    /// <summary>Whether it stopped where the game showed what is sought, before the journey's end.</summary>
    static bool Play(GameRun run, Verdict verdict, Func<bool> until)
    {
        List<ScriptLine> steps = Tools.Script.Read(Path.Combine(JourneysCommand.Folder, Script));
        if (steps.Find(step => !ByInput.Any(words => step.Words.AsSpan().StartsWith(words))) is { } other)
            throw new ToolException($"{other}: not a step of input alone");

        var journey = new Journey(run, verdict);
        foreach (ScriptLine step in steps)
        {
            try
            {
                Steps.Take(journey, step.Words);
            }
            catch (ToolException failure)
            {
                throw new ToolException($"{step}: {failure.Message}\n  {GameRun.Situation}");
            }
            if (until()) return true;
        }
        return false;
    }
}
