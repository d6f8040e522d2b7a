namespace Engine.Content;

/// <summary>
/// Named data that is loaded once and shared by all who refer to it. Its public fields are filled by content.
/// </summary>
[Shared]
public abstract class Asset
{
    /// <summary>The entry's name; empty for an asset that was written inline or made at run time.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Once, after the loader has filled it.</summary>
    protected internal virtual void OnBuilt() { }
}
