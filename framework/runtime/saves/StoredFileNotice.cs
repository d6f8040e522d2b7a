namespace ZirkPackage;

/// <summary>A main file that a read could not use, and where it is now, for the player to be told.</summary>
/// <param name="File">Its full path: the name it was set aside under, or its own when it was left in place.</param>
/// <param name="IsSetAside">
/// It was damaged and has been renamed. Otherwise it could not be opened, may well be good, and is not saved over.
/// </param>
/// <param name="Text">
/// The key of what the title says, where it is not one of those two: {0} is the file's name, {1} its folder.
/// </param>
public sealed record StoredFileNotice(string Record, string File, bool IsSetAside, string? Text = null);
