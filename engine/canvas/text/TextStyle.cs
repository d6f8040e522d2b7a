namespace Engine.Canvas;

public enum TextAlign { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>All that decides where a text's characters go, but for the text and its box.</summary>
public readonly record struct TextStyle(FontFace Face, float Size)
{
    /// <summary>What the text may shrink to in order to fit; 0 for no shrinking.</summary>
    public float SmallestSize { get; init; }

    public TextAlign Align { get; init; }

    public float LineSpacing { get; init; } = 1;

    /// <summary>Room added after every character, in ems.</summary>
    public float Tracking { get; init; }

    public bool Wrap { get; init; } = true;

    public bool Rich { get; init; } = true;

    public bool Capitals { get; init; }
}
