/*
 * Turns a shape's name and measures into a deferred recipe for its faces. TryBegin reads the
 * numbers at once, so a mistake in them is thrown there, and stores a function in _make for Make
 * to run. Properties such as Axis, Bevel and Taper are looked up only when that function runs, so
 * they may be set between the two calls. Make needs the latest TryBegin to have returned true.
 */
namespace Engine.Modelling;

/// <summary>A shape as its line describes it. Its faces are made only when somebody needs them.</summary>
sealed class ShapeDraft
{
    Func<Shape>? _make;

    public Axis Axis { get; set; } = Axis.Y;

    public float Bevel { get; set; }

    public int Sides { get; set; } = 10;

    public float Arc { get; set; } = 360;

    public Vector2 Taper { get; set; } = Vector2.One;

    public Vector2 Lean { get; set; }

    public bool Stands { get; set; }

    /// <summary>Reads the measures of the shape so named; false if there is none of that name.</summary>
    public bool TryBegin(string name, Words words) => (_make = Maker(name, words)) != null;

    public Shape Make()
    {
        // Standing comes last, because the lift depends on the lowest point after laying, tapering
        // and leaning.
        var shape = _make!();
        return Stands ? shape.Stand() : shape;
    }

    /// <summary>
    /// Only the matching arm runs, so an unknown name gives null without taking a word from the
    /// line.
    /// </summary>
    Func<Shape>? Maker(string name, Words words) => name switch
    {
        "box" or "block" => Tapered(words.Numbers(3, 3), n => Solids.Box(new Vector3(n), Bevel)),
        "wedge" => Tapered(words.Numbers(3, 3), n => Solids.Wedge(new Vector3(n), Bevel)),
        "cyl" => Upright(words.Numbers(2, 3), n => Solids.Cylinder(n[0], n.Or(2, n[0]), n[1], Sides, Bevel)),
        "cone" => Upright(words.Numbers(2, 2), n => Solids.Cylinder(n[0], 0, n[1], Sides, 0)),
        "tube" => Upright(words.Numbers(3, 3), n => Solids.Tube(n[0], n[1], n[2], Sides)),
        "ball" => Upright(words.Numbers(1, 3, 2), n => Solids.Ball(Radii(n), Sides, fromDegrees: -90)),
        "dome" => Upright(words.Numbers(1, 3, 2), n => Solids.Ball(Radii(n), Sides, fromDegrees: 0)),
        "torus" => Upright(words.Numbers(2, 2), n => Solids.Torus(n[0], n[1], Sides, Arc)),
        "lathe" => Upright(words.Numbers(4, groupsOf: 2), n => Solids.Lathe(n.Pairs(0), Sides)),
        "prism" => Upright(words.Numbers(7, groupsOf: 2), n => Solids.Prism(n.Pairs(1), n[0], Bevel)),
        "disc" => Upright(words.Numbers(1, 1), n => Solids.Sheet(Solids.Circle(n[0], Sides))),
        "tile" => Upright(words.Numbers(2, 2), n => Solids.Sheet(Solids.Rectangle(n[0], n[1]))),
        "sheet" => Upright(words.Numbers(6, groupsOf: 2), n => Solids.Sheet(n.Pairs(0))),
        "panel" => Tapered(words.Numbers(2, 2), n => Solids.Panel(n[0], n[1])),
        "pipe" => Pipe(words.Numbers(7, groupsOf: 3)),
        "text" => Text(words.Next(), words.Number()),
        _ => null,
    };

    Func<Shape> Tapered(float[] numbers, Func<float[], Shape> make) => () => make(numbers).Taper(Axis, Taper, Lean);

    /// <summary>
    /// Lays the shape along Axis before tapering it, since Taper measures from end to end along
    /// that same axis.
    /// </summary>
    Func<Shape> Upright(float[] numbers, Func<float[], Shape> make) => Tapered(numbers, n => make(n).Along(Axis));

    Func<Shape> Pipe(float[] numbers)
    {
        const int PipeSides = 6;
        var path = numbers.Triples(1);
        // A leg of no length has no direction, and normalising it would fill the rings with NaN.
        if (path.Zip(path.Skip(1)).Any(leg => leg.First == leg.Second))
            throw new FormatException("a pipe's point is repeated");
        // Replaces a count set earlier, yet one set after TryBegin still wins, as the function
        // reads Sides when it runs.
        Sides = PipeSides;
        return () => Solids.Pipe(path, numbers[0], Sides, Taper.X);
    }

    static Func<Shape> Text(string text, float height) => Lettering.CanWrite(text)
        ? () => Lettering.Write(text, height)
        : throw new FormatException($"'{text}' may hold only capitals, digits, '-' and '_'");

    /// <summary>
    /// Three radii are meant for the finished x, y and z, so they are turned back to upright first.
    /// Along x, 1 2 3 becomes (3, 1, 2), which Along then lays out as (1, 2, 3).
    /// </summary>
    Vector3 Radii(float[] numbers) =>
        numbers.Length == 1 ? new Vector3(numbers[0]) : Axis.ToUpright(new Vector3(numbers));
}
