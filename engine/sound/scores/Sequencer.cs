/*
 * Record walks the notes of every part, and Play turns each into pitches, a start frame and a gain
 * per ear, then adds the sound to the shared desk. Space goes on once the notes are down but
 * before the loop is folded or the end faded, so that echoes are folded or faded too. The desk
 * keeps what it was given, so an instance is good for one call of Record.
 */
using static Engine.Sound.Acoustics;

namespace Engine.Sound;

/// <summary>
/// Plays a score onto a desk. Each distinct note is synthesised once and laid down wherever it recurs.
/// </summary>
sealed class Sequencer(Score score)
{
    const float RingOnSeconds = 4;
    const int EchoSteps = 3;
    const float Legato = 0.92f;
    const float UnevenDb = 1;

    readonly Desk _desk = new(Frames(score.Seconds + (score.Loops ? RingOnSeconds : 0)));
    readonly Dictionary<(Instrument, int Pitch, int Steps), Vector2[]> _notes = [];
    readonly Synthesiser _synthesiser = new(seed: 0);
    readonly Random _touch = new(0);

    public Recording Record()
    {
        foreach (ScorePart part in score.Parts)
        {
            foreach (Line.Note note in part.NotesIn(score.Bars)) Play(part, note);
        }
        _desk.AddSpace(score.Room, EchoSteps * score.StepSeconds);
        return score.Loops
            ? Desk.Master(_desk.Looped(Frames(score.Seconds)), score.Db, Score.PassageSeconds)
            : Desk.Master(_desk.FadedOut(), score.Db, MomentSeconds);
    }

    void Play(ScorePart part, Line.Note note)
    {
        Instrument instrument = part.Play;
        int[] pitches = note.Pitch is { } own ? [own.Number] : score.Chords.At(note.Start).Voice(note.Sign, part.From);
        // Swing delays odd steps by a share of a step: at 0.2, step 3 starts at 3.2 and step 4 at
        // 4.
        int start = Frames((note.Start + note.Start % 2 * score.Swing) * score.StepSeconds);

        // A chord is as loud as one note, and no player strikes twice alike.
        float strength = note.Strength / MathF.Sqrt(pitches.Length) * Gain(UnevenDb * _touch.NextSigned());
        float gain = Gain(instrument.Db + part.Db) * strength;
        Vector2 ears = gain * Panned(Math.Clamp(instrument.Pan + part.Pan, -1, 1));
        foreach (int pitch in pitches)
        {
            Vector2[] sound = Sound(instrument, pitch + part.Shift, note.Length);
            _desk.Add(sound, start, ears, instrument.Reverb, instrument.Echo);
        }
    }

    /// <summary>
    /// The key holds the pitch after the part's shift, so parts can share a sound. The array is
    /// reused, so callers must not change it.
    /// </summary>
    Vector2[] Sound(Instrument instrument, int pitch, int steps)
    {
        if (_notes.TryGetValue((instrument, pitch, steps), out Vector2[]? known)) return known;
        Vector2[] sound =
            _synthesiser.Render(instrument.Tones, new Pitch(pitch).Hz, steps * score.StepSeconds * Legato);
        return _notes[(instrument, pitch, steps)] = sound;
    }
}
