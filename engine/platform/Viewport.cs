namespace Engine;

/// <summary>The picture that the player sees. Screen points are in pixels from its bottom left.</summary>
public static class Viewport
{
    public const float UnscaledDotsPerInch = 96;

    public static readonly Vector2 DefaultSize = new(1280, 720);

    static Viewport() => Statics.OnReset(() =>
    {
        Size = DefaultSize;
        IsShown = false;
    });

    public static Vector2 Size { get; set => field = Vector2.Max(value, Vector2.One); } = DefaultSize;

    /// <summary>As the desktop reports it, by how much it scales everything.</summary>
    public static float DotsPerInch { get; set; } = UnscaledDotsPerInch;

    /// <summary>False while the game runs without a window, and nothing is drawn.</summary>
    public static bool IsShown { get; set; }

    public static float Aspect => Size.X / Size.Y;
}
