namespace ZirkPackage;

public struct NameObj
{
    public required string _id;
    public required SceneObject _obj;
}

/// <summary>Objects of the current scene that code asks for by id.</summary>
public sealed class ObjectLinker : Singleton<ObjectLinker>
{
    public NameObj[] _objs = [];

    public SceneObject? GetObject(string id) => Array.Find(_objs, entry => entry._id == id)._obj.IfAlive();
}
