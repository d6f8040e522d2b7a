using Engine.Input;

namespace Tools;

/// <summary>A player's mouse and keys. Everything goes through the input queue, as the window's events do.</summary>
public sealed class Hands(GameRun run)
{
    const float Patience = 10;
    const float DragSeconds = 0.4f;

    // The game ignores a second press that comes within a tenth of a second.
    const float RestAfterPress = 0.15f;

    public void Point(Vector2 pixel) => Do(InputEvent.MouseMoved(pixel));

    public void Down(Key key) => Do(InputEvent.KeyDown(key));

    public void Up(Key key) => Do(InputEvent.KeyUp(key));

    public void Press(Key key, float seconds = 0)
    {
        Down(key);
        run.StepFor(seconds);
        Up(key);
        run.StepFor(RestAfterPress);
    }

    public void Click(Vector2 pixel, float holdSeconds = 0)
    {
        Point(pixel);
        Press(Key.MouseLeft, holdSeconds);
    }

    public void Click(string element, float holdSeconds = 0) => Click(Reach(element), holdSeconds);

    public void DoubleClick(Vector2 pixel)
    {
        Point(pixel);
        Down(Key.MouseLeft);
        Up(Key.MouseLeft);
        Press(Key.MouseLeft);
    }

    /// <summary>Drags through the points in turn, and lets go at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Point(from);
        Down(Key.MouseLeft);
        int frames = Maths.Ceiling(DragSeconds * run.Options.Fps);
        foreach (Vector2 to in through)
        {
            for (int frame = 1; frame <= frames; frame++) Point(Vector2.Lerp(from, to, (float)frame / frames));
            from = to;
        }
        run.StepFor(RestAfterPress);
        Up(Key.MouseLeft);
        run.StepFor(RestAfterPress);
    }

    public void Wheel(Vector2 pixel, float notches)
    {
        Point(pixel);
        Do(InputEvent.Wheel(notches));
    }

    /// <summary>Waits until the element stands still where a press would reach it, and gives that pixel.</summary>
    public Vector2 Reach(string element)
    {
        Vector2? last = null;
        if (run.StepUntil(IsSteady, Patience)) return last!.Value;

        SceneObject? nearest = Sight.Find(element).LastOrDefault();
        throw new ToolException(
            Mouse.IsCaptured ? "the mouse is captured"
            : nearest is null ? $"there is no '{element}' on show"
            : $"{nearest} {Sight.ObstacleTo(nearest) ?? "never stands still"}");

        bool IsSteady()
        {
            SceneObject? target = Mouse.IsCaptured
                ? null
                : Sight.Find(element).FirstOrDefault(each => Sight.ObstacleTo(each) is null);
            (Vector2? before, last) = (last, target is null ? null : Sight.CentreOf(target));
            return before is not null && last is not null && Vector2.Distance(before.Value, last.Value) < 1
                && target!.GetAbove<ZirkPackage.Menu>() is null or { IsLive: true };
        }
    }

    void Do(InputEvent inputEvent)
    {
        run.Post(inputEvent);
        run.Step();
    }
}
