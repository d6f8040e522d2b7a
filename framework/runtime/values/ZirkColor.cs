/*
 * Holds a colour as four plain float fields and converts from and to Colour, component by
 * component in the order r, g, b, a.
 */
namespace ZirkPackage;

/// <summary>A colour as saves store it.</summary>
[Serializable]
public struct ZirkColor(float _r, float _g, float _b, float _a)
{
    public float r = _r;
    public float g = _g;
    public float b = _b;
    public float a = _a;

    public ZirkColor(Colour colour) : this(colour.R, colour.G, colour.B, colour.A) { }

    public Colour Color
    {
        readonly get => new(r, g, b, a);
        set => (r, g, b, a) = value;
    }
}
