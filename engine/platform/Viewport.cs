namespace Engine;

/// <summary>The picture that the player sees. Screen points are in pixels from its bottom left.</summary>
public static class Viewport
{
    public static readonly Vector2 DefaultSize = new(1280, 720);

    static Viewport() => Statics.OnReset(() => Size = DefaultSize);

    public static Vector2 Size { get; set => field = Vector2.Max(value, Vector2.One); } = DefaultSize;

    public static float Aspect => Size.X / Size.Y;
}
