/*
 * Finds lists that are plain objects in the fields of components, and so are not components that a
 * ComponentRule could ask for. ListRule walks the members of each component and passes a value of
 * the wanted kind to ProblemsOf; the problem is then reported on the holder, with the member's
 * name in front. Two rules build on it, one for UIElementList and one for UIScrollList.
 */
using ZirkPackage;

namespace Tools;

/// <summary>A rule for every list of one kind that a component holds in a field.</summary>
public abstract class ListRule<TList> : LintRule
{
    /// <summary>
    /// Y counts upwards, so 1 is the top edge.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1);

    public sealed override void Check(Findings findings)
    {
        foreach (var holder in findings.Components<Component>())
        {
            foreach (var member in TypePlan.Of(holder.GetType()).Members)
            {
                // Tests the value rather than the declared type, so a subclass in a field of its
                // base type is found and null is skipped.
                if (member.Get(holder) is not TList list) continue;
                foreach (string problem in ProblemsOf(list)) findings.Add(holder, $"{member.Name}: {problem}");
            }
        }
    }

    protected abstract IEnumerable<string> ProblemsOf(TList list);

    /// <summary>
    /// Both anchors and the pivot must agree; an element without a rectangle is not pinned.
    /// </summary>
    protected static bool IsPinnedTopLeft(SceneObject? element) =>
        element?.Rect is { } rect && rect.AnchorMin == TopLeft && rect.AnchorMax == TopLeft && rect.Pivot == TopLeft;
}

public sealed class ElementListRule : ListRule<UIElementList>
{
    protected override IEnumerable<string> ProblemsOf(UIElementList list)
    {
        // Elements are drawn in elementRect if there is one, otherwise directly in the content.
        var (content, drawn) = (list.contentsRect.Owner, list.elementRect ?? list.contentsRect);
        if (list.elementNumInLine < 1) yield return "elementNumInLine must be at least 1";
        if (!IsUndrawn(list.spawnPool.poolAnchor))
            yield return "the pool anchor must be active, with a disabled UiCanvas";
        if (list.selectMark is { } mark && !IsPinnedTopLeft(mark))
            yield return "the select mark must be anchored topLeft";
        // Only the select mark may already be there.
        if (drawn.Owner.Children.Any(child => child != list.selectMark))
            yield return $"every child of '{drawn.Owner.Name}' would be taken for an element";
        // The rest concerns hiding, which a list without a hide container does not use.
        if (list.hideElement.hideCanvas is not { } hidden) yield break;

        if (!IsUndrawn(hidden)) yield return "the hide container must be active, with a disabled UiCanvas";
        // Without an elementRect, the drawn object is the content itself, which cannot be its own
        // child. A hide container therefore requires an elementRect.
        if (hidden.Parent != content || drawn.Owner.Parent != content || hidden.Rect?.Area != drawn.Area
            || hidden.LocalPosition != drawn.Owner.LocalPosition)
            yield return "the hide container and elementRect must be children of the content, placed alike";
        // An anchor that is not set gives null, which differs from false and so fails too.
        if (list.hideElement.minAnchor?.IsWithin(content) != false
            || list.hideElement.maxAnchor?.IsWithin(content) != false)
            yield return "both band anchors must be set, outside the content";
    }

    /// <summary>
    /// An inactive container fails, and so does one without a UiCanvas: only the canvas may be off.
    /// </summary>
    static bool IsUndrawn(SceneObject container) =>
        container.IsActive && container.Get<UiCanvas>() is { Enabled: false };
}

public sealed class ScrollGridRule : ListRule<UIScrollList>
{
    protected override IEnumerable<string> ProblemsOf(UIScrollList list)
    {
        bool vertical = list is UIScrollListVertical;
        if (list._gridCount < 1) yield return "_gridCount must be at least 1";
        if (!IsPinnedTopLeft(list._cellPrefab)) yield return "the cell must be anchored topLeft";
        if (list._cellPrefab.Get<IScrollCell>() is null) yield return $"the cell has no {nameof(IScrollCell)}";
        if (!(vertical ? list._scrollRect.Vertical : list._scrollRect.Horizontal))
            yield return "the view scrolls the other way";
        // A vertical list starts at the top, so even its lower anchor must be at 1. A horizontal
        // one starts at the left, so even its right anchor must be at 0.
        if (list._scrollRect.Content.Rect is not { } content
            || (vertical ? content.AnchorMin.Y != 1 : content.AnchorMax.X != 0))
            yield return "the content must be anchored at the edge where the list starts";
    }
}
