namespace Tools;

/// <summary>A data folder of one's own: a copy of the given one, or else a new and empty one.</summary>
sealed class SaveCopy : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brasswick-");

    public SaveCopy(string? original)
    {
        if (original is null) return;
        if (!Directory.Exists(original)) throw new ToolException($"There is no folder {original}.");
        foreach (string file in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_folder.FullName, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Folder => _folder.FullName;

    public void Dispose() => _folder.Delete(recursive: true);
}
