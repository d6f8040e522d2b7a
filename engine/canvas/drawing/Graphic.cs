namespace Engine.Canvas;

/// <summary>
/// The sides on which a graphic reaches past the canvas to the window's edge. One side takes its two ends along.
/// </summary>
public enum Bleed { None, All, Top, Bottom, Left, Right, Across, TopLeft }

/// <summary>Something flat that a canvas draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Colour Colour = Colour.White;

    /// <summary>Pointers stop here and bubble up from here, even when the graphic is clear.</summary>
    public bool TakesTouches;

    public Bleed Bleed;

    public float Alpha
    {
        get => Colour.A;
        set => Colour.A = value;
    }

    /// <summary>The rectangle that is drawn and hit, in the object's own coordinates.</summary>
    public Area2 Area => Bled(Owner.Rect?.Area ?? default);

    /// <summary>
    /// Called only when drawing. Colours are passed on as they are: include <see cref="Colour"/> in them.
    /// </summary>
    protected internal abstract void Paint(Painter painter);

    Area2 Bled(Area2 area)
    {
        if (Bleed == Bleed.None) return area;
        var before = new Vector2(
            Bleed is Bleed.Right ? 0 : 1, Bleed is Bleed.Top or Bleed.TopLeft or Bleed.Across ? 0 : 1);
        var after = new Vector2(
            Bleed is Bleed.Left or Bleed.TopLeft ? 0 : 1, Bleed is Bleed.Bottom or Bleed.Across ? 0 : 1);
        return new Area2(area.Min - before * UiCanvas.Overscan, area.Max + after * UiCanvas.Overscan);
    }
}
