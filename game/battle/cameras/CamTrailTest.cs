namespace ZirkPackage.Brasswick;

/// <summary>A diagnostic: keeps a marker on a target, or at the screen's edge in its direction.</summary>
public sealed class CamTrailTest : Component
{
    static readonly Vector2 Middle = new(0.5f);

    public required SceneObject _aTarget;
    public required UiRect _uiTrail;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera) return;
        var point = camera.WorldToViewport(_aTarget.Position);
        var offset = (point.Z < 0 ? -point.XY() : point.XY()) - Middle;
        float overshoot = 2 * Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y));
        _uiTrail.AnchoredPosition = offset / Math.Max(1, overshoot) * UiCanvas.Extent;
    }
}
