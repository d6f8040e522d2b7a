namespace Engine.Content;

/// <summary>Reports mistakes in content as logged errors, each only once however often its piece is used.</summary>
public static class Mistakes
{
    static readonly HashSet<string> Reported = [];

    static Mistakes() => Statics.OnReset(Reported.Clear);

    public static void Report(ContentNode node, string problem) => Report(node.Source, problem);

    public static void Report(Source place, string problem) => Report($"{place}: {problem}");

    /// <summary>
    /// Runs one step of loading. Whatever it throws becomes a report, so that the next step still runs.
    /// </summary>
    public static void Guard(ContentNode node, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException mistake)
        {
            Report(mistake.Message);
        }
        catch (Exception failure)
        {
            string thrower = $"{failure.TargetSite?.DeclaringType?.Name}.{failure.TargetSite?.Name}";
            Report(node, $"{failure.Message} ({failure.GetType().Name} in {thrower})");
        }
    }

    static void Report(string message)
    {
        lock (Reported)
        {
            if (Reported.Add(message)) Log.Error(message);
        }
    }
}
