namespace Desktop;

/// <summary>
/// Adds the log to a file in the data folder, so that a crash can still be read after the next start.
/// </summary>
sealed class LogFile : IDisposable
{
    const string FileName = "log.txt";
    const long BytesKeptAtStart = 1 << 20;

    // An error that repeats every frame must not fill the disk.
    const long MostBytes = 8 << 20;

    readonly StreamWriter? _writer;

    public LogFile(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            // Opening a pipe waits for a reader, perhaps for ever, and no window would ever appear.
            if (!new PlayerFile(path, MostBytes).MayOpen) throw new IOException($"{path} is not a regular file.");
            Directory.CreateDirectory(folder);
            bool isLong = new FileInfo(path) is { Exists: true, Length: > BytesKeptAtStart };
            var mode = isLong ? FileMode.Create : FileMode.Append;
            var file = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(file) { AutoFlush = true };
            Path = path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {problem.Message}");
        }
        Log.Written += Write;
    }

    /// <summary>Null when it could not be written.</summary>
    public string? Path { get; private set; }

    public void Dispose()
    {
        Log.Written -= Write;
        if (Path is not null) _writer?.Dispose();
    }

    void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        if (Path is null || _writer is null || _writer.BaseStream.Position > MostBytes) return;
        try
        {
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
        }
        catch (IOException problem)
        {
            Console.Error.WriteLine($"The log ends here: {problem.Message}");
            Path = null;
        }
    }
}
