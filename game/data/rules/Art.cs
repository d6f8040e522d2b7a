namespace ZirkPackage.Brasswick;

/// <summary>Sprites and models by name. What is missing gives null.</summary>
static class Art
{
    public static Sprite? Shared(string name) => PrefZirkPackage.Instance.atals?.GetSprite(name);

    public static Sprite? Campaign(string name) => PrefBrasswick.Instance._subAtlas.GetSprite(name);

    public static SceneObject? Model(string name) => ObjectDictionary.GetObject<SceneObject>(name);
}
