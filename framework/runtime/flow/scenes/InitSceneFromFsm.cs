namespace ZirkPackage;

/// <summary>Prepares a scene that has just been loaded, while the cover is still up.</summary>
public abstract class InitSceneFromFsm : Component
{
    /// <summary>The active initialiser on the object of that name, or any when the name is empty.</summary>
    public static InitSceneFromFsm? Find(string name) =>
        Array.Find(Scenes.FindAll<InitSceneFromFsm>(), each => name == "" || each.Owner.Name == name);

    /// <summary>Must call back once when it is done, which may be frames later.</summary>
    public virtual void InitScene(Action callback) { }
}
