namespace Tools;

/// <summary>Ends a tool's run with a plain message in place of a stack trace.</summary>
public sealed class ToolException(string message) : Exception(message);
