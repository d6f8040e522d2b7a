/*
 * WalkAll takes the layers in their sorted order and walks each one's tree depth first, handing
 * enabled graphics and drawables to the subclass's Visit. What ancestors impose travels down in an
 * Inherited value, copied at each Walk, so one branch cannot affect its siblings. Skips lets a
 * subclass prune a whole subtree.
 */
using Engine.Rendering;

namespace Engine.Canvas;

/// <summary>What an element takes from its ancestors. The clip is in pixels, the shift in units.</summary>
record struct Inherited(UiCanvas Canvas, Area2 Clip, Colour Tint, Vector2 Shift, bool TakesTouches);

/// <summary>Visits everything that the canvases show, from back to front. Drawing and hit tests share it.</summary>
abstract class CanvasWalk
{
    /// <summary>
    /// Belongs to the layer being walked, and is set before anything that calls PixelsOf, since
    /// clips are measured with it.
    /// </summary>
    Matrix4x4 _worldToPixels;

    protected abstract bool Skips(in Inherited state);

    protected abstract void Visit(Graphic graphic, in Inherited state);

    protected virtual void Visit(Drawable drawable, in Inherited state) { }

    protected Matrix3x2 PixelsOf(SceneObject element) => UiCanvas.Flatten(element.WorldMatrix * _worldToPixels);

    protected void WalkAll()
    {
        var window = new Area2(Vector2.Zero, Viewport.Size);
        foreach (var canvas in UiCanvas.Layers)
        {
            // A nested canvas that is no layer is reached through its parent's tree instead.
            if (!canvas.IsLayer) continue;
            _worldToPixels = canvas.WorldToPixels;
            var state = new Inherited(canvas, window, Colour.White, Vector2.Zero, TakesTouches: true);
            // Tint, shift and touches carry over from the ancestors, but the clip is put back to
            // the whole window, which is how a lifted canvas escapes the clips around it.
            if (InheritFromAncestors(canvas.Owner, ref state)) Walk(canvas.Owner, state with { Clip = window });
        }
    }

    bool InheritFromAncestors(SceneObject element, ref Inherited state)
    {
        for (var above = element.Parent; above is not null; above = above.Parent)
        {
            // A layer is listed apart from its parents, so a disabled canvas above it has to be
            // looked for here.
            if (above.Get<UiCanvas>() is { Enabled: false }) return false;
            Inherit(above, ref state);
        }
        return true;
    }

    void Walk(SceneObject element, Inherited state)
    {
        // Other layers get a walk of their own and would be visited twice if entered here. The
        // layer's own canvas is let through, as the walk starts on it.
        if (element.Get<UiCanvas>() is { } canvas && canvas != state.Canvas && (!canvas.Enabled || canvas.IsLayer))
            return;
        // Comes before Skips, so that an element's own group, clip or control counts for itself as
        // well as for its children.
        Inherit(element, ref state);
        if (Skips(state)) return;

        for (int i = 0; i < element.Components.Count; i++)
        {
            var component = element.Components[i];
            if (component is Graphic { Enabled: true } graphic) Visit(graphic, state);
            else if (component is Drawable { Enabled: true } drawable) Visit(drawable, state);
        }
        // Children follow their parent's components, and later siblings follow earlier ones, which
        // puts them in front.
        for (int i = 0; i < element.Children.Count; i++)
            if (element.Children[i].IsActive) Walk(element.Children[i], state);
    }

    void Inherit(SceneObject element, ref Inherited state)
    {
        for (int i = 0; i < element.Components.Count; i++)
        {
            var component = element.Components[i];
            if (!component.Enabled) continue;
            switch (component)
            {
                case UiGroup group:
                    // Alphas multiply down the tree: a group at 0.5 inside another at 0.5 shows at
                    // 0.25.
                    state.Tint *= Colour.White.WithAlpha(group.Alpha);
                    // Once a group refuses touches, nothing below it can turn them on again.
                    state.TakesTouches &= group.TakesTouches;
                    break;
                case UiClip when element.Rect is { } rect:
                    state.Clip = state.Clip.Within(rect.Area.Transformed(PixelsOf(element)));
                    break;
                case Control control:
                    state.Tint *= control.Tint;
                    state.Shift += control.Shift;
                    break;
            }
        }
    }
}
