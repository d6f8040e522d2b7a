namespace Engine.Canvas;

/// <summary>
/// Moves its content within the content's parent by drag and wheel, in real time. A throw coasts, and a pull past the
/// end springs back. Content smaller than the viewport rests where its pivot says: at the start, or centred.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 140;
    const float FrictionPerSecond = 3.5f;
    const float SettlingPerSecond = 16;
    const float PullResistance = 0.35f;
    const float RestSpeed = 5;
    const float RestDistance = 0.5f;

    public required SceneObject Content;
    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>Raised late in each frame in which the content moved or changed size, whoever did it.</summary>
    public Signal Scrolled = new();

    Vector2? _grip;
    Vector2 _wheelLeft;
    bool _springs;
    Area2 _lastExtent;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    public SceneObject Viewport => Content.Parent ?? Owner;

    /// <summary>The share of the content that the viewport shows, on each axis.</summary>
    public Vector2 VisibleShare => View.Size / Extent.Size;

    /// <summary>From 0 at the left or top to 1 at the right or bottom.</summary>
    public Vector2 Progress
    {
        get => new Vector2(View.Min.X - Extent.Min.X, Extent.Max.Y - View.Max.Y) / Vector2.Max(Slack, Vector2.One);
        set
        {
            Stop();
            Position += (value - Progress) * Slack * new Vector2(-1, 1) * Axes;
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Position
    {
        get => ContentRect.AnchoredPosition;
        set => ContentRect.AnchoredPosition = value;
    }

    UiRect ContentRect => Content.Require<UiRect>();

    Area2 View => Viewport.Require<UiRect>().Area;

    Vector2 Slack => Extent.Size - View.Size;

    /// <summary>
    /// The content in the viewport's coordinates, padded about its pivot to at least the viewport's size.
    /// </summary>
    Area2 Extent
    {
        get
        {
            var size = Vector2.Max(ContentRect.Size * Content.LocalScale.XY(), View.Size);
            var min = Content.LocalPosition.XY() - ContentRect.Pivot * size;
            return new Area2(min, min + size);
        }
    }

    /// <summary>How far the content stands past its ends.</summary>
    Vector2 Overshoot =>
        (Vector2.Max(Extent.Min - View.Min, default) + Vector2.Min(Extent.Max - View.Max, default)) * Axes;

    /// <summary>Ends a throw and the glide of the wheel.</summary>
    public void Stop() => (Velocity, _wheelLeft, _springs) = (Vector2.Zero, Vector2.Zero, false);

    public void OnBeginDrag(Pointer pointer)
    {
        if (!IsRunning) return;
        Stop();
        _grip = Position - UiCanvas.ToLocal(Viewport, pointer.Position - pointer.Delta);
    }

    public void OnDrag(Pointer pointer)
    {
        if (_grip is not { } grip) return;
        Position += (grip + UiCanvas.ToLocal(Viewport, pointer.Position) - Position) * Axes;
        Position -= Overshoot * (1 - PullResistance);
        _springs = true;
    }

    public void OnEndDrag(Pointer pointer) => _grip = null;

    public void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        _wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * UnitsPerNotch * Axes;
    }

    protected override void OnDisable()
    {
        _grip = null;
        Stop();
    }

    protected override void OnLateFrame()
    {
        float seconds = Clock.RealDelta;
        float settling = 1 - MathF.Exp(-SettlingPerSecond * seconds);
        if (_grip is null) Coast(seconds, settling);
        else if (Inertia && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Extent.Min - _lastExtent.Min) / seconds, settling);

        if (Extent == _lastExtent) return;
        _lastExtent = Extent;
        Scrolled.Raise();
    }

    void Coast(float seconds, float settling)
    {
        var glide = _wheelLeft.Length() < RestDistance ? _wheelLeft : _wheelLeft * settling;
        _wheelLeft -= glide;
        Position += glide + Velocity * Axes * seconds;
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Exp(-FrictionPerSecond * seconds);

        var overshoot = Overshoot;
        bool pastEnd = overshoot.Length() > RestDistance;
        _springs &= pastEnd || Velocity != Vector2.Zero;
        Position -= _springs ? overshoot * settling : overshoot;
        if (!pastEnd) return;
        _wheelLeft = Vector2.Zero;
        Velocity *= _springs ? float.Pow(1 - settling, 2) : 0;
    }
}
