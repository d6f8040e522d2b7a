namespace Engine.Canvas;

/// <summary>Stretches a rectangle that fills the canvas out to the window's edges, whatever its shape.</summary>
public sealed class FillWindow : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    void Fit() => Owner.Rect?.ExtraSize = 2 * UiCanvas.Overscan;
}
