namespace Engine;

/// <summary>A named group of objects that cameras and physics queries choose by. There can be 32.</summary>
public readonly record struct Layer
{
    public const int Most = 32;

    static readonly List<string> Names = ["Default"];

    Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }

    public string Name => Names[Index];

    public static Layer Named(string name)
    {
        if (!Names.Contains(name))
        {
            if (Names.Count == Most) throw new InvalidOperationException($"There is no room for a layer '{name}'.");
            Names.Add(name);
        }
        return new Layer(Names.IndexOf(name));
    }

    public override string ToString() => Name;
}
