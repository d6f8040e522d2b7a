namespace ZirkPackage;

/// <summary>Cycles colours of a shared material by the game's clock, so all that wear it change together.</summary>
public abstract class MatColorCycle : UpdatableBehaviour
{
    public required Material mat;

    /// <summary>Cycles a second.</summary>
    public float timeScale = 1;

    (MaterialColour? Id, Gradient Gradient)[] _cycles = [];

    protected abstract ColorEntity[] Entries { get; }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        foreach (var (id, gradient) in _cycles)
            if (id is { } which) mat[which] = gradient.Evaluate(timeScale * currentTime % 1);
    }

    protected override void OnCreate() =>
        _cycles = [.. Entries.Select(entry => (Material.FindColour(entry.colorName), entry.gradient))];
}

public class MatColorAnimation : MatColorCycle
{
    public required Gradient gradient;
    public required string colorName;

    protected override ColorEntity[] Entries => [new() { colorName = colorName, gradient = gradient }];
}

public class MatColorsAnimation : MatColorCycle
{
    public ColorEntity[] colors = [];

    protected override ColorEntity[] Entries => colors;
}

/// <summary>A colour of a material and the gradient that it runs through.</summary>
public struct ColorEntity
{
    public required string colorName;
    public required Gradient gradient;
}
