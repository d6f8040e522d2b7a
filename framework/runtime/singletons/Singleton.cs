namespace ZirkPackage;

/// <summary>A component of which a scene holds one.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? _instance;

    static Singleton() => Statics.OnReset(() => _instance = null);

    /// <summary>The one created last, even after its scene has gone: its plain fields stay usable.</summary>
    public static T? Instance => _instance ??= Scenes.Find<T>();

    protected override void OnCreate() => _instance = (T)this;
}
