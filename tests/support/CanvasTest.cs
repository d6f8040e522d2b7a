namespace Tests;

/// <summary>
/// A test with a canvas of one pixel to a unit, and a mouse. Points are units from the canvas's centre.
/// </summary>
public abstract class CanvasTest : WorldTest
{
    protected CanvasTest() => Viewport.Size = UiCanvas.Size;

    /// <summary>Spawns a canvas with these children, given as the items of a YAML list.</summary>
    protected SceneObject SpawnCanvas(string children) =>
        Spawn($"name: canvas\nsize: [1920, 1080]\nUiCanvas: {{}}\nchildren:\n{children}");

    protected static T Find<T>(SceneObject root, string name) where T : class => root.Descendant(name)!.Require<T>();

    protected static void Post(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events) InputQueue.Post(inputEvent);
        do Step(); while (!InputQueue.IsEmpty);
    }

    protected static Vector2 Pixel(float x, float y) => UiCanvas.ToScreen(new Vector2(x, y) + UiCanvas.Extent / 2);

    protected static void MoveTo(float x, float y) => Post(InputEvent.MouseMoved(Pixel(x, y)));

    protected static void Press(float x, float y) =>
        Post(InputEvent.MouseMoved(Pixel(x, y)), InputEvent.KeyDown(Key.MouseLeft));

    protected static void Release() => Post(InputEvent.KeyUp(Key.MouseLeft));

    protected static void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses at the first point and moves to the second over ten frames, without letting go.</summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        const int Frames = 10;
        Press(from.X, from.Y);
        for (float i = 1; i <= Frames; i++)
            MoveTo(float.Lerp(from.X, to.X, i / Frames), float.Lerp(from.Y, to.Y, i / Frames));
    }
}
