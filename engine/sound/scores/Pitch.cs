namespace Engine.Sound;

/// <summary>A note of the keyboard, in semitones: "C4" is middle C and 60, "F#2" and "Bb5" are black keys.</summary>
public readonly record struct Pitch(int Number) : IReadable<Pitch>
{
    public const int Octave = 12;

    internal const float ConcertA = 440;

    const int ConcertANumber = 69;
    const string Keys = "C.D.EF.G.A.B";

    public float Hz => ConcertA * Acoustics.PitchRatio(Number - ConcertANumber);

    public static Pitch Read(ContentNode node, ContentReader reader) => Parse(node.AsText(), node);

    internal static Pitch Parse(string text, ContentNode place) =>
        TryTakeKey(text, out int key, out string rest) && int.TryParse(rest, out int octave)
            ? new Pitch((octave + 1) * Octave + key)
            : throw new ContentException(place, $"'{text}' is not a note such as F#4");

    /// <summary>Reads the letter, and the sharp or flat, that a note or a chord begins with.</summary>
    internal static bool TryTakeKey(string text, out int key, out string rest)
    {
        (key, rest) = (0, "");
        if (text is not [>= 'A' and <= 'G', ..]) return false;
        int shift = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        (key, rest) = (Keys.IndexOf(text[0]) + shift, text[(1 + Math.Abs(shift))..]);
        return true;
    }

    /// <summary>The first pitch of that key from this one upwards.</summary>
    internal int NextOfKey(int key) => Number + (int)Maths.Wrap(key - Number, Octave);
}
