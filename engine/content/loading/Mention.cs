namespace Engine.Content;

/// <summary>
/// A name that content uses and that is only looked up while the game runs; lint looks it up beforehand.
/// </summary>
public readonly record struct Mention(NameKind Kind, string Name, Source Source);
