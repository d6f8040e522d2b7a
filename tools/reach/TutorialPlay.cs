namespace Tools;

/// <summary>
/// Plays the tutorial's journey, which passes every lesson from the title with the mouse and the keys: neither the
/// monkey nor the autoplayers take the tutorial. It refuses a script that would set the game up in any other way.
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

    public static void Play(GameRun run, Verdict verdict)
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
        }
    }
}
