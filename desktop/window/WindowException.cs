namespace Desktop;

/// <summary>There can be no window on this machine. The message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
