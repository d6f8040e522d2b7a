/*
 * Parses a line in its constructor, leaving the result in Part, Model and Arguments for
 * ModelReader to pick up. Begin lets the first word choose a shape, a light or a model, and Apply
 * treats the remaining words as modifiers, each taking the numbers it needs from the shared word
 * stream. Words that no rule claims are read as paint, so a misspelt one reaches the tone callback
 * as a colour name.
 */
namespace Engine.Modelling;

/// <summary>Reads one line of a model, such as "box 1 .4 2 at 0 1 0 bevel .05 mirror x brass".</summary>
sealed class PartLine
{
    readonly Words _words;
    readonly ShapeDraft _shape = new();
    readonly Func<string, Tone> _tone;
    readonly Action<string, Tone> _declare;

    /// <param name="isModel">Whether a word names a model that can be used as a part.</param>
    /// <param name="declare">Told of each colour name that the line paints, which parts under it may then use.</param>
    public PartLine(string line, Func<string, bool> isModel, Func<string, Tone> tone, Action<string, Tone> declare)
    {
        (_words, _tone, _declare) = (new Words(line), tone, declare);
        // The seed comes from the text, so two identical lines in one group draw the same luck
        // unless a "seed" word sets them apart.
        Part = new Part { Seed = Luck.SeedOf(line) };
        Begin(_words.Next(), isModel);
        while (_words.AnyLeft) Apply(_words.Next());
        // Copied last, because an axis word may stand anywhere in the line.
        Part.Axis = _shape.Axis;
        if (Model == null && Arguments.Count > 0) throw new FormatException("only a model takes parameters");
    }

    public Part Part { get; }

    /// <summary>The model that the line uses, if it uses one.</summary>
    public string? Model { get; private set; }

    public List<(string Name, string Value)> Arguments { get; } = [];

    void Begin(string word, Func<string, bool> isModel)
    {
        if (_shape.TryBegin(word, _words))
        {
            // Made only when first asked for, since later words such as "bevel" and "sides" still
            // change the draft.
            Part.Shape = new Lazy<Shape>(_shape.Make);
            Part.IsSolid = Part.IsHidden = word == "block";
        }
        else if (word == "light")
        {
            // "light 6" reaches 6 with power 1.
            float[] numbers = _words.Numbers(1, 2);
            (Part.LampReach, Part.LampPower) = (numbers[0], numbers.Or(1, 1));
        }
        else if (isModel(word)) Model = word;
        else Apply(word);
    }

    void Apply(string word)
    {
        // Reserved words are tried first, so a bare colour name that matches one cannot be used as
        // paint.
        if (TryPlace(word) || TryForm(word) || TryVary(word)) return;

        // A bare "glow" means 1.
        if (word == "glow") Part.Glow = _words.Numbers(0, 1).Or(0, 1);
        else if (word == "fade") Part.Fade = _tone(_words.Next());
        else if (word.Split('=') is [var parameter, var value]) Arguments.Add((parameter, value));
        else if (word.Split(':') is [var name, var tones]) Coat(name, tones);
        else Coat(Finish.Paint, word);
    }

    bool TryPlace(string word)
    {
        // Order matters: "at 2 0 0 ring y 4" spreads four copies on a circle of radius 2, but
        // "ring y 4 at 2 0 0" turns them on the spot and then moves them together.
        Placement? placement = word switch
        {
            "at" or "on" => Placements.At(_words.Numbers(3, groupsOf: 3).Triples(0)),
            "mirror" => Placements.Mirror(_words.Axis()),
            "row" or "span" => Row(_words.Numbers(4, 4), isCentred: word == "span"),
            "ring" => Ring(_words.Axis(), _words.Numbers(1, 2)),
            "scatter" => Scatter(_words.Numbers(4, 4)),
            _ => null,
        };
        if (placement == null) return false;

        Part.Placements.Add(placement);
        // Once "on" has been read, a later "at" does not undo it.
        _shape.Stands |= word == "on";
        return true;

        // A row starts at the part's own place. A span of 4 starts at (1 - 4) / 2 = -1.5 steps, so
        // its copies lie at -1.5, -0.5, 0.5 and 1.5.
        static Placement Row(float[] n, bool isCentred) =>
            Placements.Row((int)n[0], new Vector3(n.AsSpan(1)), isCentred ? (1 - (int)n[0]) / 2f : 0);

        static Placement Ring(Axis axis, float[] n) => Placements.Ring(axis, (int)n[0], n.Or(1, 360));

        static Placement Scatter(float[] n) => Placements.Scatter((int)n[0], new Vector3(n.AsSpan(1)));
    }

    bool TryForm(string word)
    {
        const int FewestSides = 3;
        switch (word)
        {
            case "x" or "y" or "z": _shape.Axis = Enum.Parse<Axis>(word, ignoreCase: true); break;
            case "bevel": _shape.Bevel = _words.Number(); break;
            // Fractions are cut off and small counts raised: 5.9 gives 5, and 2 gives 3.
            case "sides": _shape.Sides = Math.Max(FewestSides, (int)_words.Number()); break;
            case "arc": _shape.Arc = _words.Number(); break;
            case "taper": _shape.Taper = Pair(_words.Numbers(1, 2)); break;
            case "lean": _shape.Lean = Pair(_words.Numbers(2, 2)); break;
            case "solid": Part.IsSolid = true; break;
            case "plot": Part.IsPlot = true; break;
            case "scale": Part.Scale = Triple(_words.Numbers(1, 3, groupsOf: 2), Vector3.One); break;
            case "turn": Part.Turn = Triple(_words.Numbers(1, 3, groupsOf: 2), Vector3.UnitY); break;
            default: return false;
        }

        return true;

        static Vector2 Pair(float[] n) => new(n[0], n.Or(1, n[0]));

        // One number scales all three axes, but turns about Y alone: "turn 90" is (0, 90, 0).
        static Vector3 Triple(float[] n, Vector3 axesOfOne) => n.Length == 1 ? axesOfOne * n[0] : new Vector3(n);
    }

    bool TryVary(string word)
    {
        switch (word)
        {
            case "jitter": Part.Jitter = Jitter(_words.Numbers(1, 4)); break;
            case "vary": Part.Variation = _words.Number(); break;
            case "chance": Part.Chance = _words.Number(); break;
            case "avoid": Part.Clearance = _words.Number(); break;
            case "seed": Part.Seed = (int)_words.Number(); break;
            default: return false;
        }

        return true;

        // Missing numbers are 0, so "jitter 10 .1" strays up to 10 degrees in yaw and a tenth in
        // size, without tilt.
        static Jitter Jitter(float[] n) => new(n[0], n.Or(1, 0), n.Or(2, 0), n.Or(3, 0));
    }

    void Coat(string name, string choices)
    {
        Tone[] tones = [.. choices.Split('|').Select(_tone)];
        Part.Coats.Add(new Coat(name, tones));
        // Only the first choice is declared, as the fallback for lines below; each copy picks its
        // own when unfolded. The tones are read before this, so a coat cannot rely on the name it
        // is itself declaring.
        _declare(name, tones[0]);
    }
}
