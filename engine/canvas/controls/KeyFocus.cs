namespace Engine.Canvas;

/// <summary>The one control that the keyboard acts on: it is lit as if hovered, and Enter clicks it.</summary>
public static class KeyFocus
{
    static KeyFocus() => Statics.OnReset(() => Holder = null);

    public static Control? Holder { get; private set; }

    public static void Give(Control control)
    {
        Holder = control;
        foreach (IFocusHandler handler in control.Owner.GetAll<IFocusHandler>()) handler.OnFocus();
    }
}

/// <summary>A component that is told when the control on its object gets the keyboard's focus.</summary>
public interface IFocusHandler
{
    void OnFocus();
}
