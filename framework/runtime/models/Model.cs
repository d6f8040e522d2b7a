namespace ZirkPackage;

/// <summary>An asset of the "Model" folder of which there is one.</summary>
public abstract class Model : Asset
{
    public const string Folder = "Model";

    public static void OnLoad()
    {
        foreach (Model model in Library.LoadAll<Model>(Folder)) model.Init();
    }

    public abstract void Init();
}

public abstract class Model<T> : Model where T : Model<T>
{
    static Model() => Statics.OnReset(() => Instance = null!);

    /// <summary>Set at start-up.</summary>
    public static T Instance { get; private set; } = null!;

    public override void Init() => Instance = (T)this;
}
