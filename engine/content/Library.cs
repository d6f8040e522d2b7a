namespace Engine.Content;

/// <summary>The content folder.</summary>
public static class Library
{
    public static T? Load<T>(string path) where T : class => throw new NotImplementedException(path);
}
