namespace ZirkPackage;

/// <summary>Runs a label, by default its own, through a gradient once a second at a time scale of 1.</summary>
public abstract class ColourCycle<TLabel> : ClockedAnimator where TLabel : Component
{
    public TLabel? target;
    public required Gradient colorGradient;

    protected override void Show(float elapsed) =>
        Paint(target ??= Owner.Require<TLabel>(), colorGradient.Evaluate(timeScale * elapsed % 1));

    protected abstract void Paint(TLabel label, Colour colour);
}

/// <summary>For a label on the canvas.</summary>
public class TextColorUpdatable : ColourCycle<Label>
{
    protected override void Paint(Label label, Colour colour) => label.Colour = colour;
}

/// <summary>For a label in the world.</summary>
public class TextMeshColorUpdatable : ColourCycle<WorldLabel>
{
    protected override void Paint(WorldLabel label, Colour colour) => label.Tint = colour;
}

// Every label takes rich text, so these differ only in name.
public sealed class RichTextColorUpdatable : TextMeshColorUpdatable;

public sealed class RichTextUIColorUpdatable : TextColorUpdatable;

public sealed class RichTextMeshColorUpdatable : TextColorUpdatable;
