namespace Engine.Content;

/// <summary>A place in the content, as in "Menu/shop.yaml:12".</summary>
public readonly record struct Source(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A piece of YAML that remembers where it was written. Never changed once made.</summary>
[Shared]
public abstract class ContentNode(Source source)
{
    public Source Source => source;

    /// <summary>Written as "~", or left empty.</summary>
    public bool IsNothing => this is ScalarNode { IsQuoted: false, Text: "" or "~" or "null" };

    public string AsText() => (this as ScalarNode)?.Text ?? throw new ContentException(this, "expected a single value");

    /// <summary>Nothing counts as an empty map.</summary>
    public MapNode AsMap() => this as MapNode
        ?? (IsNothing ? new MapNode(source, []) : throw new ContentException(this, "expected keys and values"));

    /// <summary>Nothing counts as an empty list, and anything but a list as a list of one.</summary>
    public IReadOnlyList<ContentNode> AsList() => (this as ListNode)?.Items ?? (IsNothing ? [] : [this]);
}

public sealed class ScalarNode(Source source, string text, bool isQuoted = false) : ContentNode(source)
{
    public string Text => text;

    public bool IsQuoted => isQuoted;
}

public sealed class ListNode(Source source, IReadOnlyList<ContentNode> items) : ContentNode(source)
{
    public IReadOnlyList<ContentNode> Items => items;
}
