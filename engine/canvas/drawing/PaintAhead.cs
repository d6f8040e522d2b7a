namespace Engine.Canvas;

/// <summary>
/// Paints the images under it while their scene loads, shown or not, for those that appear suddenly in play, such as
/// the reddened edge of a hurt player's view.
/// </summary>
public sealed class PaintAhead : Component
{
    protected override void OnStart()
    {
        if (!Viewport.IsShown) return;
        foreach (var image in Owner.GetAllBelow<Image>(includeInactive: true)) image.PaintAhead();
    }
}
