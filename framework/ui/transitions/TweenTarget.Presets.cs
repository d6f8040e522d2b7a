namespace ZirkPackage;

public enum TweenPreset
{
    None,

    /// <summary>These four fly in from beyond an edge of the canvas, and leave the same way.</summary>
    FromUp, FromDown, FromLeft, FromRight,

    /// <summary>Grows from nothing.</summary>
    Scale,

    /// <summary>The element's own image fades.</summary>
    Image,

    /// <summary>The element fades with everything in it.</summary>
    Fade,

    /// <summary>Fades while growing a little: for windows and dialogues.</summary>
    Pop,

    /// <summary>Fades while drifting left, or right when going back: for pages.</summary>
    Slide,
}

public sealed partial class TweenTarget
{
    const Ease PresetEase = Ease.OutQuint;
    const float PresetOpenSeconds = 0.5f, PresetCloseSeconds = 0.3f;
    const float EdgeMargin = 100;
    const float PopScale = 0.88f;
    const float SlideDistance = 96;

    /// <summary>Fills the switches and poses at the first opening. Authored times and eases are kept.</summary>
    public TweenPreset preset;

    /// <summary>Fills the switches, poses, times and eases now.</summary>
    public void Apply(TweenPreset preset)
    {
        ApplyPoses(preset);
        PresetTime();
    }

    public void PresetTime() =>
        (openEase, closeEase, openiningTime, closingTime) =
            (PresetEase, PresetEase, PresetOpenSeconds, PresetCloseSeconds);

    public void PresetFromUp() => Apply(TweenPreset.FromUp);

    public void PresetFromDown() => Apply(TweenPreset.FromDown);

    public void PresetFromLeft() => Apply(TweenPreset.FromLeft);

    public void PresetFromRight() => Apply(TweenPreset.FromRight);

    public void PresetScale() => Apply(TweenPreset.Scale);

    public void PresetImage() => Apply(TweenPreset.Image);

    public void UseRectMove() => Use(position: true);

    /// <summary>Makes the element come from, and leave for, a world position.</summary>
    public void MoveAndSave(SceneObject t, Vector3 newPos)
    {
        UseRectMove();
        SaveRectTransformState(out _initState, t);
        t.Position = newPos;
        SaveRectTransformState(out _openState, t);
        _closeState = _openState;
        LoadRectTransformState(_initState, t);
    }

    public static void SaveRectTransformState(out TransState state, SceneObject t) =>
        state = new TransState(t.Rect?.AnchoredPosition3D ?? t.LocalPosition, t.LocalEuler, t.LocalScale);

    public static void LoadRectTransformState(TransState state, SceneObject t)
    {
        if (t.Rect is { } rect) rect.AnchoredPosition3D = state.pos;
        else t.LocalPosition = state.pos;
        t.LocalEuler = state.rot;
        t.LocalScale = state.scale;
    }

    void ApplyPoses(TweenPreset preset)
    {
        useGroup |= preset is TweenPreset.Fade or TweenPreset.Pop or TweenPreset.Slide;
        switch (preset)
        {
            case TweenPreset.FromUp: FlyFrom(Vector3.UnitY); break;
            case TweenPreset.FromDown: FlyFrom(-Vector3.UnitY); break;
            case TweenPreset.FromLeft: FlyFrom(-Vector3.UnitX); break;
            case TweenPreset.FromRight: FlyFrom(Vector3.UnitX); break;
            case TweenPreset.Scale: GrowFrom(0); break;
            case TweenPreset.Pop: GrowFrom(PopScale); break;
            case TweenPreset.Image: Use(image: true); break;
            case TweenPreset.Slide: Drift(); break;
        }
    }

    void FlyFrom(Vector3 side)
    {
        SceneObject canvas = Target.GetAbove<UiCanvas>()?.Root.Owner
            ?? throw new InvalidOperationException($"{Target.Name} is on no canvas, so it has no edge to fly in from.");
        Vector3 axis = Vector3.Abs(side);
        Vector2 reach = (SizeOf(canvas) + SizeOf(Target)) / 2 + new Vector2(EdgeMargin);
        Vector3 beyondEdge = canvas.Position * axis + side * new Vector3(reach, 0) * canvas.LocalScale.X;
        MoveAndSave(Target, Target.Position * (Vector3.One - axis) + beyondEdge);

        static Vector2 SizeOf(SceneObject element) => element.Rect?.Size ?? Vector2.Zero;
    }

    void GrowFrom(float share)
    {
        Use(scale: true);
        SaveRectTransformState(out _initState, Target);
        _openState = _closeState = _initState with { scale = _initState.scale * share };
    }

    void Drift()
    {
        UseRectMove();
        SaveRectTransformState(out _initState, Target);
        _openState = _initState with { pos = _initState.pos + Vector3.UnitX * SlideDistance };
        _closeState = _initState with { pos = _initState.pos - Vector3.UnitX * SlideDistance };
    }

    void Use(bool position = false, bool scale = false, bool image = false) =>
        (useRectTransform, useLocalPos, useLocalScale, useImage) = (!image, position, scale, image);
}
