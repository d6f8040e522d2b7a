using System.Globalization;

namespace Engine.Input;

/// <summary>One thing that the player did. Positions are pixels from the window's bottom left; y is up.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { KeyDown, KeyUp, MouseMoved, RawMovement, Wheel, Touch, Text, FocusLost, FocusGained }

    internal Kinds Kind { get; private init; }

    internal Key Key { get; private init; }

    internal Vector2 Vector { get; private init; }

    internal int TouchId { get; private init; }

    internal TouchPhase Phase { get; private init; }

    internal string? Text { get; private init; }

    /// <summary>May be repeated while the key is held; only text editing notices the repeats.</summary>
    public static InputEvent KeyDown(Key key) => new() { Kind = Kinds.KeyDown, Key = key };

    public static InputEvent KeyUp(Key key) => new() { Kind = Kinds.KeyUp, Key = key };

    public static InputEvent MouseMoved(Vector2 position) => new() { Kind = Kinds.MouseMoved, Vector = position };

    /// <summary>Counts only while the mouse is captured.</summary>
    public static InputEvent RawMovement(Vector2 movement) => new() { Kind = Kinds.RawMovement, Vector = movement };

    /// <summary>In notches; positive is away from the player.</summary>
    public static InputEvent Wheel(float notches) => new() { Kind = Kinds.Wheel, Vector = new(0, notches) };

    /// <summary>A real finger. Its id must differ from <see cref="Mouse.TouchId"/>.</summary>
    public static InputEvent Finger(int id, TouchPhase phase, Vector2 position) =>
        new() { Kind = Kinds.Touch, TouchId = id, Phase = phase, Vector = position };

    public static InputEvent Typed(string text) => new() { Kind = Kinds.Text, Text = text };

    public static InputEvent FocusLost() => new() { Kind = Kinds.FocusLost };

    public static InputEvent FocusGained() => new() { Kind = Kinds.FocusGained };

    /// <summary>The event as one line of words, which <see cref="Parse"/> reads back: input kept to be played again.</summary>
    public override string ToString() => Kind switch
    {
        Kinds.KeyDown or Kinds.KeyUp => $"{Kind} {Key}",
        Kinds.MouseMoved or Kinds.RawMovement => $"{Kind} {Number(Vector.X)} {Number(Vector.Y)}",
        Kinds.Wheel => $"{Kind} {Number(Vector.Y)}",
        Kinds.Touch => $"{Kind} {TouchId} {Phase} {Number(Vector.X)} {Number(Vector.Y)}",
        Kinds.Text => $"{Kind} {Uri.EscapeDataString(Text ?? "")}",
        _ => $"{Kind}",
    };

    /// <exception cref="FormatException">The line is no event written by <see cref="ToString"/>.</exception>
    public static InputEvent Parse(string line)
    {
        string[] words = line.Split(' ');
        if (!Enum.TryParse(words[0], out Kinds kind) || !Enum.IsDefined(kind)) throw new FormatException($"no event: {line}");
        try
        {
            return kind switch
            {
                Kinds.KeyDown => KeyDown(Enum.Parse<Key>(words[1])),
                Kinds.KeyUp => KeyUp(Enum.Parse<Key>(words[1])),
                Kinds.MouseMoved => MouseMoved(new(Number(words[1]), Number(words[2]))),
                Kinds.RawMovement => RawMovement(new(Number(words[1]), Number(words[2]))),
                Kinds.Wheel => Wheel(Number(words[1])),
                Kinds.Touch => Finger(int.Parse(words[1], CultureInfo.InvariantCulture), Enum.Parse<TouchPhase>(words[2]),
                    new(Number(words[3]), Number(words[4]))),
                Kinds.Text => Typed(Uri.UnescapeDataString(words[1])),
                Kinds.FocusLost => FocusLost(),
                _ => FocusGained(),
            };
        }
        catch (Exception failure) when (failure is IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            throw new FormatException($"no event: {line}", failure);
        }
    }

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
