namespace ZirkPackage;

/// <summary>Turns the log back on as the program ends, whatever the settings chose.</summary>
public sealed class DebugRecovery : Component
{
    protected override void OnCreate() => Owner.Persist();

    protected override void OnDestroy() => Log.IsVerbose = true;
}

/// <summary>Put on an object to learn when it is switched off.</summary>
public sealed class DisableDebug : Component
{
    protected override void OnDisable() => Log.Info("disable!");
}

public static class GizmosUtils
{
    /// <summary>A label for an editor's scene view. The game has no such view, and draws nothing.</summary>
    public static void DrawText(
        object? skin, string text, Vector3 position, Colour? color = null, int fontSize = 0, float yOffset = 0)
    { }
}
