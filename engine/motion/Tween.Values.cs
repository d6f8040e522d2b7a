namespace Engine.Motion;

public abstract partial class Tween
{
    /// <summary>Hands <paramref name="set"/> every value on the way; from 0 to 1 it drives anything at all.</summary>
    public static Tween To(float from, float to, float seconds, Action<float> set) => To(() => from, set, to, seconds);

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) =>
        To(get, set, to, seconds, float.Lerp);

    /// <summary>Reckons in decimals, since the way between two longs can be longer than a long holds.</summary>
    public static Tween To(Func<long> get, Action<long> set, long to, float seconds) =>
        To(get, set, to, seconds, static (a, b, t) => (long)Math.Round(a + ((decimal)b - a) * (decimal)t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        To(get, set, to, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        To(get, set, to, seconds, Vector3.Lerp);

    /// <summary>Turns the shortest way.</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float seconds) =>
        To(get, set, to, seconds, Quaternion.Slerp);

    public static Tween To(Func<Colour> get, Action<Colour> set, Colour to, float seconds) =>
        To(get, set, to, seconds, Colour.Lerp);

    /// <summary>Reads a value of any kind at the start, and shows each share of the way with it.</summary>
    public static Tween From<T>(Func<T> start, float seconds, Action<T, float> show) =>
        new Change<T>(start, seconds, show);

    public static Tween Wait(float seconds) => new Group([], seconds);

    public static Tween Call(Action action) => Wait(0).OnComplete(action);

    static Tween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        From(get, seconds, (from, progress) => set(progress == 1 ? to : blend(from, to, progress)));

    sealed class Change<T>(Func<T> start, float seconds, Action<T, float> show) : Tween(seconds, DefaultEase)
    {
        T? _from;

        private protected override void Begin() => _from = start();

        private protected override void Show(float progress) => show(_from!, progress);
    }
}
