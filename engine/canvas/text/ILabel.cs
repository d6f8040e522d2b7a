namespace Engine.Canvas;

/// <summary>A component that shows a text, on a canvas or in the world.</summary>
public interface ILabel
{
    SceneObject Owner { get; }

    string Text { get; set; }

    FontFace Font { get; set; }

    float FontSize { get; set; }

    float LineSpacing { get; set; }

    TextEdge? Edge { get; set; }

    /// <summary>Off, tags are shown as they stand.</summary>
    bool Rich { get; }

    /// <summary>Only so many characters and sprites are drawn, each in its final place.</summary>
    int VisibleCharacters { get; set; }
}
