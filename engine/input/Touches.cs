using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>
/// The touches in the order they began. Each is listed as begun for one frame and as over for another.
/// </summary>
public static class Touches
{
    const float PinchPerNotch = 120;

    static readonly List<Touch> Current = [];

    static Touches() => Statics.OnReset(Current.Clear);

    public static ReadOnlySpan<Touch> Active => CollectionsMarshal.AsSpan(Current);

    /// <summary>Pixels by which exactly two fingers closed in this frame, or else the wheel's worth of that.</summary>
    public static float Pinch => Active is [var a, var b]
        ? Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position)
        : -Mouse.Wheel * PinchPerNotch;

    public static Touch? Find(int id) => IndexOf(id) is >= 0 and var index ? Current[index] : null;

    internal static void BeginFrame()
    {
        Current.RemoveAll(static touch => touch.IsOver);
        foreach (ref var touch in CollectionsMarshal.AsSpan(Current))
            touch = touch with { Phase = TouchPhase.Still, Delta = Vector2.Zero };
    }

    internal static bool TryApply(int id, TouchPhase phase, Vector2 position)
    {
        int index = IndexOf(id);
        if (index < 0)
        {
            if (phase == TouchPhase.Began) Current.Add(new Touch(id, phase, position, Vector2.Zero));
            return true;
        }

        var touch = Current[index];
        if (phase == TouchPhase.Began) return !touch.IsOver;
        if (touch.IsOver) return true;
        if (touch.Phase == TouchPhase.Began) return false;
        Current[index] = new Touch(id, phase, position, touch.Delta + position - touch.Position);
        return true;
    }

    internal static void CancelAll()
    {
        foreach (ref var touch in CollectionsMarshal.AsSpan(Current))
            if (!touch.IsOver) touch = touch with { Phase = TouchPhase.Cancelled };
    }

    static int IndexOf(int id)
    {
        for (int i = 0; i < Current.Count; i++)
            if (Current[i].Id == id) return i;
        return -1;
    }
}
