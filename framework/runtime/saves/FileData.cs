namespace ZirkPackage;

/// <summary>The record that a save file wraps around the saved object.</summary>
[Serializable]
public class FileData(object? body)
{
    /// <summary>Changed when a write does not read back, so that the retry produces different bytes.</summary>
    public string correctField = "";
    public DateTime readTime;
    public DateTime writeTime;
    public object? fileBody = body;

    /// <summary>As "Type.member", what the file held that this build does not know, and a save would leave out.</summary>
    [NonSerialized] public IReadOnlyCollection<string>? unknownMembers;

    public FileData() : this(null) { }
}
