namespace Engine.Canvas;

/// <summary>A corner of something being painted, in the graphic's own coordinates.</summary>
public readonly record struct Corner(Vector2 Position, Colour Colour, Vector2 Uv = default)
{
    internal static Corner Lerp(in Corner a, in Corner b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Colour.Lerp(a.Colour, b.Colour, t), Vector2.Lerp(a.Uv, b.Uv, t));
}
