namespace Engine.Rendering;

/// <summary>
/// Something seen in three dimensions while it is enabled: by the cameras, or in its turn inside a menu.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Multiplies its colours; the alpha fades it.</summary>
    public Colour Tint = Colour.White;

    static Drawable() => Statics.OnReset(Running.Clear);

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    internal static Roster<Drawable> Running { get; } = new();

    internal abstract void Submit(DrawQueue queue);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
