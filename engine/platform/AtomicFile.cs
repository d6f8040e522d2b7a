namespace Engine;

public static class AtomicFile
{
    const string StagingSuffix = ".new";

    /// <summary>Replaces the file in one step, so a crash leaves the old content or the new.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string staging = path + StagingSuffix;
        using (FileStream stream = File.Create(staging))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(staging, path, overwrite: true);
    }
}
