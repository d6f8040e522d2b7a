namespace ZirkPackage;

/// <summary>A controller that lives from start-up to the end of the run.</summary>
public abstract class ModelOnScene : Component
{
    /// <summary>Makes one of each class, in order, unless the first scene holds one.</summary>
    public static void OnLoad(IEnumerable<Type> classes)
    {
        foreach (Type type in classes)
        {
            if (!Scenes.FindAll<ModelOnScene>().Any(type.IsInstanceOfType)) new SceneObject($"[{type.Name}]").Add(type);
        }
    }
}

/// <summary>
/// Classes that derive from the same <typeparamref name="T"/> share one instance, and the first one made wins.
/// </summary>
public abstract class ModelOnScene<T> : ModelOnScene where T : ModelOnScene<T>
{
    /// <summary>Set at start-up.</summary>
    public static T Instance = null!;

    static ModelOnScene() => Statics.OnReset(() => Instance = null!);

    protected override void OnCreate()
    {
        if (Instance.IsAlive() || this is not T first)
        {
            Owner.Destroy();
            return;
        }
        Instance = first;
        Owner.Persist();
    }
}
