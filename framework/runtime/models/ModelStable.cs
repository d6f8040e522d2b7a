namespace ZirkPackage;

/// <summary>An asset of the "Model" folder that holds run-time state, and is changed in place.</summary>
public abstract class ModelStable : Asset
{
    public static void OnLoad()
    {
        foreach (ModelStable model in Library.LoadAll<ModelStable>(Model.Folder)) model.Init();
    }

    /// <summary>As the program ends.</summary>
    public static void OnUnload()
    {
        foreach (ModelStable model in Library.LoadAll<ModelStable>(Model.Folder)) model.OnDisable();
    }

    public abstract void Init();

    protected abstract void OnDisable();
}

public abstract class ModelStable<T> : ModelStable where T : ModelStable<T>
{
    /// <summary>The authored values as they were at start-up.</summary>
    public static T? originalModel;

    static ModelStable() => Statics.OnReset(() => (Instance, originalModel) = (null!, null));

    /// <summary>Set at start-up.</summary>
    public static T Instance { get; private set; } = null!;

    public override void Init()
    {
        ResetValue();
        originalModel = Cloner.Copy((T)this);
        Instance = (T)this;
    }

    public void ResetValue() { }

    protected override void OnDisable() => ResetValue();
}
