namespace ZirkPackage;

/// <summary>A stored file that a start could not use as it stood, and where it is now, for the player to be told.</summary>
/// <param name="File">Its full path: the name it was set aside under, or its own when it was left in place.</param>
/// <param name="IsSetAside">
/// It was damaged and has been renamed. Otherwise it could not be opened, may well be good, and is not saved over.
/// </param>
public sealed record StoredFileNotice(string Record, string File, bool IsSetAside)
{
    public const string SetAsideText = "saveSetAside", LeftUnreadText = "saveLeftUnread";

    /// <summary>The key of the text that tells of it, in which {0} is the file's name and {1} its folder.</summary>
    public string Text { get; init; } = IsSetAside ? SetAsideText : LeftUnreadText;
}
