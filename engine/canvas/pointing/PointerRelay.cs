namespace Engine.Canvas;

public enum PointerMoment { Down, Up, Click }

/// <summary>Lets content bind methods to the presses on something that should not look like a button.</summary>
public class PointerRelay : Component, IPressHandler, IClickHandler
{
    public Entry[] Entries = [];

    public sealed class Entry
    {
        public PointerMoment On;
        public Signal Call = new();
    }

    public void OnPointerDown(Pointer pointer) => Relay(PointerMoment.Down);

    public void OnPointerUp(Pointer pointer) => Relay(PointerMoment.Up);

    public void OnPointerClick(Pointer pointer) => Relay(PointerMoment.Click);

    void Relay(PointerMoment moment)
    {
        foreach (var entry in Entries)
            if (entry.On == moment) entry.Call.Raise();
    }
}
