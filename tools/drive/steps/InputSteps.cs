/*
 * Turns script lines into mouse, keyboard and window input. Clicks, drags, the wheel and keys go
 * through the journey's Hands, with Reach giving the pixel of a named element. Typed text, raw
 * mouse movement and focus changes are posted to the run as events by Post. Offsets given in
 * canvas units become pixels in Pixels before they are added to a position.
 */
using Engine.Canvas;
using Engine.Input;

namespace Tools;

/// <summary>What a player does. Distances are in canvas units, y up.</summary>
static class InputSteps
{
    [Step("click", "Waits until a press would reach the element, and clicks it.")]
    static void Click(Journey journey, string element) => journey.Hands.Click(element);

    /// <summary>
    /// The element is reached once, before the first click, so both clicks fall on the same pixel.
    /// </summary>
    [Step("double-click", "Two clicks in quick succession.")]
    static void DoubleClick(Journey journey, string element) => journey.Hands.DoubleClick(journey.Hands.Reach(element));

    [Step("hold", "Presses the element for a while.")]
    static void Hold(Journey journey, string element, float seconds = 1) => journey.Hands.Click(element, seconds);

    [Step("point", "Moves the mouse over the element.")]
    static void Point(Journey journey, string element) => journey.Hands.Point(journey.Hands.Reach(element));

    /// <summary>
    /// 0 0 is the middle. On a view of 1920 by 1080 with 2 pixels to a unit, 100 50 lands at 960 +
    /// 200 and 540 + 100, which is 1160, 640.
    /// </summary>
    [Step("click at", "Clicks a point, from the middle of the screen.")]
    static void ClickAt(Journey journey, float x, float y) => journey.Hands.Click(Viewport.Size / 2 + Pixels(x, y));

    [Step("drag", "Drags one element onto another; first by an offset, if given.")]
    static void Drag(Journey journey, string element, string target, float viaX = 0, float viaY = 0)
    {
        // The start is reached first, and only then is the target looked up, once and without
        // waiting: it must be there by that time.
        Vector2 from = journey.Hands.Reach(element);
        SceneObject onto = Sight.Find(target).FirstOrDefault()
            ?? throw new ToolException($"there is no '{target}' on show");
        // With no offset given, the middle point equals the start, so the drag goes straight to
        // the target.
        journey.Hands.Drag(from, from + Pixels(viaX, viaY), Sight.CentreOf(onto));
    }

    [Step("drag by", "Drags from the element, or from the middle of the screen.")]
    static void DragBy(Journey journey, float x, float y, string? element = null)
    {
        // The element comes last among the parameters because it may be left out, which the two
        // distances may not.
        Vector2 from = PixelOf(journey, element);
        journey.Hands.Drag(from, from + Pixels(x, y));
    }

    [Step("wheel", "Turns the wheel; below 0 scrolls down.")]
    static void Wheel(Journey journey, float notches, string? element = null) =>
        journey.Hands.Wheel(PixelOf(journey, element), notches);

    /// <summary>
    /// Open to the other step classes, which press Escape through it to leave a menu.
    /// </summary>
    [Step("press", "Presses a key or a mouse button, such as Escape or MouseLeft.")]
    internal static void Press(Journey journey, Key key, float seconds = 0) => journey.Hands.Press(key, seconds);

    [Step("down", "Holds a key down.")]
    static void Down(Journey journey, Key key) => journey.Hands.Down(key);

    [Step("up", "Lets a key go.")]
    static void Up(Journey journey, Key key) => journey.Hands.Up(key);

    [Step("type", "Types a text.")]
    static void Type(Journey journey, string text) => Post(journey, InputEvent.Typed(text));

    /// <summary>
    /// The two numbers go into the event as they are; unlike the distances of the other steps, they
    /// are not scaled from canvas units.
    /// </summary>
    [Step("look", "Moves the captured mouse.")]
    static void Look(Journey journey, float x, float y) => Post(journey, InputEvent.RawMovement(new Vector2(x, y)));

    /// <summary>
    /// The word is parsed as a bool, so a script writes true or false.
    /// </summary>
    [Step("focus", "The window gains or loses the focus.")]
    static void Focus(Journey journey, bool hasFocus) =>
        Post(journey, hasFocus ? InputEvent.FocusGained() : InputEvent.FocusLost());

    /// <summary>
    /// Only scales and does not add the middle of the screen, so it serves for offsets as well as
    /// for points.
    /// </summary>
    static Vector2 Pixels(float x, float y) => new Vector2(x, y) * UiCanvas.PixelsPerUnit;

    static Vector2 PixelOf(Journey journey, string? element) =>
        element is null ? Viewport.Size / 2 : journey.Hands.Reach(element);

    static void Post(Journey journey, InputEvent inputEvent)
    {
        // An event is only queued by posting; the step after it lets the game take it in before
        // the script's next line.
        journey.Run.Post(inputEvent);
        journey.Run.Step();
    }
}
