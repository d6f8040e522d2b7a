namespace ZirkPackage;

/// <summary>An updatable component of which a scene holds one.</summary>
public abstract class UpdatableSingletone<T> : UpdatableBehaviour where T : UpdatableSingletone<T>
{
    static T? _instance;

    static UpdatableSingletone() => Statics.OnReset(() => _instance = null);

    /// <summary>The one created last, or else the first live one in the scenes.</summary>
    public static T? Instance => _instance = _instance.IfAlive() ?? Scenes.Find<T>();

    protected override void OnCreate() => _instance = (T)this;
}
