namespace Engine.Content;

/// <summary>A value or asset with a YAML form of its own.</summary>
public interface IReadable<out TSelf> where TSelf : IReadable<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}

/// <summary>A component or asset that fills itself, in place of being filled field by field.</summary>
public interface IReadsItself
{
    void Read(ContentNode node, ContentReader reader);
}
