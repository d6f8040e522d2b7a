namespace Tools;

/// <summary>A script being played: the game, and the values that it has noted on the way.</summary>
public sealed class Journey(GameRun run, Verdict verdict)
{
    /// <summary>How long a step waits for what it expects, in seconds of the world's real time.</summary>
    public const float Patience = 20;

    public GameRun Run => run;

    public Verdict Verdict => verdict;

    public Hands Hands => run.Hands;

    public Dictionary<string, string> Notes { get; } = [];

    /// <summary>Set by a step after which the script goes on in a new process.</summary>
    public bool WantsRestart { get; set; }

    /// <summary>Runs the game until it holds, or fails with what was seen instead.</summary>
    public void Await(Func<bool> holds, Func<string> instead, float mostSeconds = Patience)
    {
        run.Start();
        if (!run.StepUntil(holds, mostSeconds)) throw new ToolException(instead());
    }
}
