/*
 * Builds text as flat bars in the plane z = 0. Write looks up each character's strokes by its
 * place in Alphabet, shifts their grid points to the letter's position and has Bar make one face
 * for each pair of neighbouring points. The finished text is then scaled from grid units to the
 * wanted height. Text must pass CanWrite first, since an unknown character has no index.
 */
namespace Engine.Modelling;

/// <summary>Stencilled capitals and digits for signs, centred on the origin and read from -z.</summary>
static class Lettering
{
    /// <summary>
    /// The order must match Strokes entry for entry. The underscore comes last, where the empty
    /// entry yields no points and so no bars.
    /// </summary>
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_";
    const float GridHeight = 4;
    const float GridWidth = 2;
    const float Advance = 3.3f;
    const float HalfStroke = 0.34f;

    // Strokes through the points of a grid, each written as its column (0 to 2) and its row (0 to 4).
    static readonly string[] Strokes =
    [
        "0003142320 0121", "0004142312211000 0212", "24040020", "00041423211000", "24040020 0212", "240400 0212",
        "240400202212", "0004 2024 0222", "1014 0424 0020", "24200001", "0004 240220", "040020", "0004122420",
        "00042024", "0004242000", "0004242202", "0004242000 1120", "0004242202 1220", "240402222000", "0424 1410",
        "04002024", "041024", "0400122024", "0024 0420", "041224 1210", "04240020",
        "0004242000", "031410 0020", "042422020020", "04242000 0222", "040222 2420", "240402222000",
        "240400202202", "042410", "0004242000 0222", "002024040222", "0222", "",
    ];

    public static bool CanWrite(string text) => text.All(Alphabet.Contains);

    /// <summary>An underscore stands for a space.</summary>
    public static Shape Write(string text, float height)
    {
        var shape = new Shape();
        // Two letters span 3.3 + 2 = 5.3, so they start at -2.65 and 0.65.
        float left = -((text.Length - 1) * Advance + GridWidth) / 2;
        for (int i = 0; i < text.Length; i++)
        {
            var origin = new Vector2(left + i * Advance, -GridHeight / 2);
            foreach (string stroke in Strokes[Alphabet.IndexOf(text[i])].Split(' '))
            {
                // "24040020" gives (2, 4), (0, 4), (0, 0) and (2, 0), which makes three bars.
                Vector2[] points =
                    [.. stroke.Chunk(2).Select(pair => origin + new Vector2(pair[0] - '0', pair[1] - '0'))];
                foreach (var (from, to) in points.Zip(points.Skip(1))) shape.Add(Bar(from, to));
            }
        }

        // Strokes reach 0.34 beyond the grid above and below, so 4.68 units become the height.
        return shape.Move(point => point * height / (GridHeight + 2 * HalfStroke));
    }

    static Vector3[] Bar(Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from) * HalfStroke;
        var aside = new Vector2(-along.Y, along.X);
        // Level and upright bars run half a stroke past their ends to fill square corners; slanted
        // ones run a third of that. Aside is already worked out, so the width stays the same.
        if (from.X != to.X && from.Y != to.Y) along /= 3;
        return
        [
            new(from - along - aside, 0), new(from - along + aside, 0),
            new(to + along + aside, 0), new(to + along - aside, 0),
        ];
    }
}
