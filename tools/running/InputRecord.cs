using System.Globalization;
using Engine.Input;

namespace Tools;

/// <summary>
/// The input that a tool gave a run, frame by frame, with the sizes that it gave the window. The same game from the
/// same start, given it again, comes to the same screen at the same frame.
/// </summary>
public sealed class InputRecord
{
    const string Size = "size";

    readonly List<(int Frame, string Given)> _given = [];

    public void Add(int frame, InputEvent inputEvent) => _given.Add((frame, inputEvent.ToString()));

    public void Add(int frame, Vector2 size) =>
        _given.Add((frame, string.Create(CultureInfo.InvariantCulture, $"{Size} {size.X:R} {size.Y:R}")));

    public void Save(string path) =>
        File.WriteAllLines(path, _given.Select(each => string.Create(CultureInfo.InvariantCulture, $"{each.Frame} {each.Given}")));

    /// <exception cref="FormatException">A line is not one that <see cref="Save"/> writes.</exception>
    public static InputRecord Load(string path)
    {
        var record = new InputRecord();
        foreach (string line in File.ReadLines(path))
        {
            string[] parts = line.Split(' ', 2);
            if (parts.Length < 2) throw new FormatException($"no input: {line}");
            record._given.Add((int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]));
        }
        return record;
    }

    /// <summary>Gives a run from the same start what this one was given before that frame, and runs it to that frame.</summary>
    public void PlayAgain(GameRun run, int frames)
    {
        foreach (var (frame, given) in _given.TakeWhile(each => each.Frame < frames))
        {
            while (run.Frames < frame) run.Step();
            if (given.Split(' ') is [Size, var width, var height])
                run.Resize(new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture)));
            else run.Post(InputEvent.Parse(given));
        }
        while (run.Frames < frames) run.Step();
    }
}
