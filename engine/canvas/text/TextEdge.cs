namespace Engine.Canvas;

/// <summary>What sets a text off from its ground. Lengths are in ems.</summary>
[Folder("fonts")]
public sealed class TextEdge : Asset
{
    public float Outline;
    public Colour OutlineColour = Colour.Black;
    public Vector2 Shadow;
    public Colour ShadowColour = Colour.Black.WithAlpha(0.6f);
}
