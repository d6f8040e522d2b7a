/*
 * Sets a colour or an opacity on each target, depending on whether its index is the selected one.
 * Select in the base class calls ActivateTab or DeactivateTab for each index. The colour kinds
 * send both through PaintAt to the subclass's Paint, which picks the property to write for its
 * target type. The opacity kind has no such step and writes Alpha directly.
 */
namespace ZirkPackage;

/// <summary>Tells the selected target from the others by its colour.</summary>
public abstract class ColourTabValue<TTarget> : TabValue<TTarget?> where TTarget : Component
{
    public Colour activeColor;
    public Colour deactiveColor;

    protected abstract void Paint(TTarget target, Colour colour);

    protected sealed override void ActivateTab(int num) => PaintAt(num, activeColor);

    protected sealed override void DeactivateTab(int num) => PaintAt(num, deactiveColor);

    void PaintAt(int num, Colour colour)
    {
        // An empty entry is skipped but keeps its index, so the targets after it still match their
        // tabs.
        if (targetList[num] is { } target) Paint(target, colour);
    }
}

public sealed class TabImageColorValue : ColourTabValue<Image>
{
    protected override void Paint(Image target, Colour colour) => target.Colour = colour;
}

public sealed class TabTextColorValue : ColourTabValue<Label>
{
    protected override void Paint(Label target, Colour colour) => target.Colour = colour;
}

public sealed class TabSpriteColorValue : ColourTabValue<SpriteView>
{
    protected override void Paint(SpriteView target, Colour colour) => target.Tint = colour;
}

public sealed class TabTextMeshColorValue : ColourTabValue<WorldLabel>
{
    protected override void Paint(WorldLabel target, Colour colour) => target.Tint = colour;
}

public sealed class TabCanvasAlphaValue : TabValue<UiGroup>
{
    public float activeAlpha;
    public float deactiveAlpha;

    protected override void ActivateTab(int num) => targetList[num].Alpha = activeAlpha;

    protected override void DeactivateTab(int num) => targetList[num].Alpha = deactiveAlpha;
}
