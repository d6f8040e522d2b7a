/*
 * Checks controls whose mistakes show only when a player touches, drags or scrolls. Each rule gets
 * one component at a time from ComponentRule and yields a sentence for each problem, so one
 * component can have several. The drag rule borrows the touch test of PressableRule to prove the
 * opposite: that its visual takes no touches.
 */
using ZirkPackage;

namespace Tools;

/// <summary>A control that no graphic hands its touches to can never be pressed.</summary>
public sealed class PressableRule : ComponentRule<IPressHandler>
{
    protected override IEnumerable<string> ProblemsOf(IPressHandler handler)
    {
        // Disabled handlers are passed over, as are handlers that are not components.
        if (handler is Component { Enabled: true, Owner: var owner } && !TakesTouches(owner))
            yield return "nothing in it takes touches";
    }

    /// <summary>
    /// Inactive graphics count too, since they may be switched on later.
    /// </summary>
    internal static bool TakesTouches(SceneObject root) =>
        root.GetAllBelow<Graphic>(includeInactive: true).Any(graphic => graphic.TakesTouches);
}

public sealed class ScrollViewRule : ComponentRule<ScrollView>
{
    protected override IEnumerable<string> ProblemsOf(ScrollView view)
    {
        if (view.Content.Rect is null || view.Viewport.Rect is null)
            yield return "the content and its parent need rectangles";
        if (view.Viewport.Get<UiClip>() is null) yield return "the content's parent needs a UiClip";
    }
}

public sealed class DragItemRule : ComponentRule<UIDragItem>
{
    protected override IEnumerable<string> ProblemsOf(UIDragItem item)
    {
        var visual = item._dragItem;
        if (visual.IsActive) yield return "the drag visual must be authored inactive";
        // A visual without a rectangle fails here as well, because null differs from zero.
        if (visual.Rect?.AnchorMax != Vector2.Zero) yield return "the drag visual must be anchored bottomLeft";
        // The parent covers the canvas if it has the canvas's size, or if it is stretched without
        // extra size and its own parents, up to the top, cover it too.
        if (!CoversCanvas(visual.Parent)) yield return "the drag visual's parent must cover the canvas";
        // A UiGroup that takes no touches settles the matter for all below it. Without such a
        // group the graphics themselves are searched.
        if (visual.Get<UiGroup>()?.TakesTouches != false && PressableRule.TakesTouches(visual))
            yield return "the drag visual takes touches, so no drop would arrive";
    }

    // A menu that is a template of its own has no size until it is put on a panel.
    static bool CoversCanvas(SceneObject? element) => element?.Rect is { } rect && (rect.Size == UiCanvas.Size
        || (rect.AnchorMax - rect.AnchorMin == Vector2.One && rect.ExtraSize == Vector2.Zero
            && (element.Parent is null || CoversCanvas(element.Parent))));
}

public sealed class HoldButtonRule : ComponentRule<UIHoldAnimationConfirm>
{
    protected override IEnumerable<string> ProblemsOf(UIHoldAnimationConfirm hold)
    {
        if (hold._iGauge is null) yield return "the gauge has no 'iGauge'";
        // A missing object fails like an active one.
        if (hold._oConfirm is not { IsActive: false }) yield return "the gauge needs an inactive 'holdClickCheck'";
        // No Button at all, or one without bindings, passes.
        if (hold.Owner.Get<Button>()?.Click.Bindings.Length > 0)
            yield return "its Button is bound too, so a mere click would act: bind _onClick alone";
    }
}

public sealed class TouchColliderRule : ComponentRule<UITouchCollider>
{
    protected override IEnumerable<string> ProblemsOf(UITouchCollider button)
    {
        // The pattern fails for a missing collider as well as for a trigger.
        if (button.Owner.Get<Collider>() is not { isTrigger: false })
            yield return "it needs a collider on its own object, and not a trigger";
        if (!button._mask.Has(button.Owner.Layer)) yield return "its own layer is not in _mask";
    }
}
