namespace Engine.Canvas;

/// <summary>The one control that the keyboard acts on: it is lit as if hovered, and Enter clicks it.</summary>
public static class KeyFocus
{
    static int _givenInFrame;

    static KeyFocus() => Statics.OnReset(() => Holder = null);

    public static Control? Holder { get; private set; }

    public static void Give(Control control)
    {
        (Holder, _givenInFrame) = (control, Clock.Frame);
        foreach (IFocusHandler handler in control.Owner.GetAll<IFocusHandler>()) handler.OnFocus();
    }

    /// <summary>Not by the press that brought the control up, and not through a dialogue that lies over it.</summary>
    internal static bool IsEntered(Control control) =>
        Holder == control && Input.Keyboard.WentDown(Input.Key.Enter) && Clock.Frame != _givenInFrame
        && !IsCovered(control.Owner);

    static bool IsCovered(SceneObject element) => element.Rect is { } rect
        && Pointers.TopAt(Vector2.Transform(rect.Area.Centre, UiCanvas.PixelsOf(element)))?.IsWithin(element) == false;
}

/// <summary>A component that is told when the control on its object gets the keyboard's focus.</summary>
public interface IFocusHandler
{
    void OnFocus();
}
