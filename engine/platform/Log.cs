namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The log, for any thread. Whoever hosts the game decides where the lines go.</summary>
public static class Log
{
    static readonly Lock Gate = new();
    static readonly List<string> RecordedErrors = [];

    // An error that repeats every frame must not fill the memory.
    const int MostErrorsKept = 200;

    static Log() => Statics.OnReset(() =>
    {
        IsVerbose = true;
        TakeErrors();
    });

    public static event Action<LogLevel, string>? Written;

    /// <summary>When off, only warnings and errors are written.</summary>
    public static bool IsVerbose { get; set; } = true;

    public static int ErrorCount { get; private set; }

    public static void Info(string message)
    {
        if (IsVerbose) Write(LogLevel.Info, message);
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Hands over the errors so far and counts from 0 again.</summary>
    public static string[] TakeErrors()
    {
        lock (Gate)
        {
            string[] errors = [.. RecordedErrors];
            RecordedErrors.Clear();
            ErrorCount = 0;
            return errors;
        }
    }

    static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error && ErrorCount++ < MostErrorsKept) RecordedErrors.Add(message);
            Written?.Invoke(level, message);
        }
    }
}
