namespace Engine.Rendering;

/// <summary>The sprites whose names begin with a prefix: with none, all of them.</summary>
[Folder("atlases")]
public sealed class SpriteAtlas : Asset
{
    public string Prefix = "";

    public bool Has(string name) => Sprites.Exists(Prefix + name);

    /// <summary>Null, and a miss, when there is none.</summary>
    public Sprite? GetSprite(string name) => Sprites.Find(Prefix + name);
}
