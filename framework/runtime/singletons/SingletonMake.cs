namespace ZirkPackage;

/// <summary>A component of which each scene gets one when it is first asked for.</summary>
public abstract class SingletonMake<T> : Component where T : SingletonMake<T>
{
    static T? _instance;

    static SingletonMake() => Statics.OnReset(() => _instance = null);

    public static T Instance =>
        _instance = InstanceDirect ?? Scenes.Find<T>() ?? new SceneObject(typeof(T).Name).Add<T>();

    /// <summary>Neither searches nor creates.</summary>
    public static T? InstanceDirect => _instance.IfAlive();

    protected override void OnCreate() => _instance = (T)this;
}
