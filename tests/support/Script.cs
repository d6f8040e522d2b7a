namespace Tests;

/// <summary>Steps for the machines of tests to call.</summary>
public static class Script
{
    static Script() => Statics.OnReset(Notes.Clear);

    public static List<string> Notes { get; } = [];

    public static void Note(string note) => Notes.Add(note);

    /// <summary>Sends events, with spaces between them, to the machine that started last.</summary>
    public static void Send(string events)
    {
        foreach (string name in events.Split(' ')) Machine.Running[^1].Send(name);
        Note($"sent {events}");
    }

    public static int Twice(int number) => 2 * number;

    public static void Measure(float[] sizes, Vector3 place, float extra) => Note($"{sizes.Sum() + place.Y + extra}");

    public static void Fail() => throw new InvalidOperationException("broken step");
}
