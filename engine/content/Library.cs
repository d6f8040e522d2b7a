namespace Engine.Content;

/// <summary>The content folder.</summary>
public static class Library
{
}
