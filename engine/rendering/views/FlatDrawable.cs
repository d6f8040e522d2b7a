namespace Engine.Rendering;

/// <summary>A drawable made of unlit quads that it paints afresh for every view.</summary>
public abstract class FlatDrawable : Drawable
{
    /// <summary>Shows through whatever stands in front of it.</summary>
    public bool OnTop;

    /// <summary>From 0, covering what is behind, to 1, only adding light.</summary>
    public float Additive;

    protected virtual bool IsEmpty => false;

    private protected virtual DrawStage Stage =>
        OnTop ? DrawStage.OnTop : Additive > 0 ? DrawStage.Glows : DrawStage.SeeThrough;

    internal sealed override void Submit(DrawQueue queue)
    {
        if (IsEmpty || Tint.A <= 0) return;
        var box = Bounds;
        if (queue.Sees(box)) queue.Add(Stage, box, this);
    }

    internal void PaintInto(FlatBatch batch) => Paint(batch);

    protected abstract void Paint(FlatBatch batch);
}
