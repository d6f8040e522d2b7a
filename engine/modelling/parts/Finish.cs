namespace Engine.Modelling;

/// <summary>
/// A colour as written: by a name, which a group above may have repainted, and made darker or lighter.
/// </summary>
readonly record struct Tone(string? Name, Colour Unpainted, float Brightness = 1);

/// <summary>Gives a colour name one of some tones, for a part and all under it.</summary>
/// <param name="Yields">A model's own palette gives way to the model that uses it.</param>
readonly record struct Coat(string Name, Tone[] Choices, bool Yields = false);

/// <summary>The paint, glow and brightness that a part inherits from the groups around it.</summary>
readonly record struct Finish(Finish.Layer? Top, float Glow, float Brightness)
{
    /// <summary>The name of the colour that shapes are painted in.</summary>
    public const string Paint = "paint";

    static readonly Colour Primer = new(0.53f, 0.58f, 0.63f);

    public static readonly Finish Plain = new(null, Glow: 0, Brightness: 1);

    public Colour Colour => Mix(new Tone(Paint, Primer));

    public Colour Mix(Tone tone) => Resolve(tone).Shaded(Brightness);

    public Finish Under(Part part, Luck luck)
    {
        var finish = new Finish(Top, part.Glow ?? Glow, Brightness * (1 + luck.Around(part.Variation)));
        foreach (var coat in part.Coats)
        {
            var tone = luck.Pick(coat.Choices);
            if (coat.Yields && Find(coat.Name) != null) continue;
            finish = finish with { Top = new Layer(coat.Name, finish.Resolve(tone), finish.Top) };
        }

        return finish;
    }

    Colour Resolve(Tone tone) => (Find(tone.Name) ?? tone.Unpainted).Shaded(tone.Brightness);

    Colour? Find(string? name)
    {
        var layer = Top;
        while (layer != null && layer.Name != name) layer = layer.Below;
        return layer?.Colour;
    }

    internal sealed record Layer(string Name, Colour Colour, Layer? Below);
}
