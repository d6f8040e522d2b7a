namespace Tools;

/// <summary>Points the game at a data folder that goes afterwards, so that a tool never touches the player's.</summary>
sealed class TemporaryData : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brasswick-");

    public TemporaryData() => Platform.DataFolder = _folder.FullName;

    public void Dispose() => _folder.Delete(recursive: true);
}
