namespace ZirkPackage;

/// <summary>A row of a table in the "Model" folder.</summary>
public abstract class ModelList : Asset
{
    /// <summary>Unique within its table. Content that leaves it out gets the entry's name.</summary>
    public string id = "";

    public static void OnLoad() => Load(Library.LoadAll<ModelList>(Model.Folder));

    public static void PreloadModel() => OnLoad();

    /// <summary>Once for each table, after all rows of all tables are assigned. It runs on an empty row.</summary>
    public abstract void Init();

    /// <summary>Enters this row in its table.</summary>
    public abstract void Assign();

    public void ObjectNameToID() => id = Name;

    internal static void Load(IReadOnlyList<ModelList> rows)
    {
        foreach (ModelList row in rows) row.Assign();
        foreach (Type table in rows.Select(row => row.GetType()).Distinct())
            ((ModelList)TypePlan.Of(table).Create()).Init();
    }

    protected override void OnBuilt()
    {
        if (id.Length == 0) ObjectNameToID();
    }
}

public abstract class ModelList<T> : ModelList where T : ModelList<T>
{
    /// <summary>The rows in the order of their ids. Null in a table without rows, like <see cref="dict"/>.</summary>
    public static List<T> list = null!;
    public static Dictionary<string, T> dict = null!;

    static ModelList() => Statics.OnReset(() => (list, dict) = (null!, null!));

    public override void Init()
    {
        if (list is not null) list = [.. list.OrderBy(row => row.id, StringComparer.Ordinal)];
    }

    public override void Assign()
    {
        list ??= [];
        dict ??= [];
        if (string.IsNullOrEmpty(id) || !dict.TryAdd(id, (T)this))
            throw new InvalidDataException($"{this} needs an id of its own, which '{id}' is not.");
        list.Add((T)this);
    }
}
