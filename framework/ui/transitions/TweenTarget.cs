namespace ZirkPackage;

/// <summary>
/// How one element of a menu comes and goes. Name a <see cref="preset"/>, or author switches and poses.
/// </summary>
public sealed partial class TweenTarget
{
    /// <summary>The menu's own object when left out.</summary>
    public SceneObject? mainTarget;

    /// <summary>Notes for the author on where the poses came from; nothing reads them.</summary>
    public SceneObject? openFromTarget, closeToTarget;

    /// <summary>Leaves the way it came, instead of on the other side.</summary>
    public bool useOneDirMode;

    /// <summary>Positions are anchored positions, not local ones.</summary>
    public bool useRectTransform;

    public bool useLocalPos, useLocalScale, useLocalRot;
    public bool useImage, useText, useRichText, useSpriteRender;

    /// <summary>Fades the element with everything in it, by the alpha of the two colours.</summary>
    public bool useGroup;

    /// <summary>On game time a menu opened during a pause would never finish opening.</summary>
    public bool useRealTime = true;

    public Colour fromColor, toColor;

    /// <summary>Seconds before the opening; the closing has no delay.</summary>
    public float delay;

    public Ease openEase = PresetEase, closeEase = PresetEase;
    public float openiningTime = PresetOpenSeconds, closingTime = PresetCloseSeconds;

    /// <summary>At rest, where the opening starts, and where the closing ends.</summary>
    public TransState _initState, _openState, _closeState;

    InitColor _initColor;
    bool _isInited;

    public Tween? Seq { get; private set; }

    SceneObject Target => mainTarget ?? throw new InvalidOperationException("A menu's tween element has no target.");
    Image? Image => useImage ? Target.Get<Image>() : null;
    Label? Label => useText || useRichText ? Target.Get<Label>() : null;
    SpriteView? Sprite => useSpriteRender ? Target.Get<SpriteView>() : null;
    UiGroup? Group => useGroup ? Target.GetOrAdd<UiGroup>() : null;

    public void Opening(Action? _openCallback, bool initToStart)
    {
        if (!_isInited) InitAnim();
        if (initToStart && Menu.isReverseOpen) InitToEnd();
        else if (initToStart) InitToStart();
        Play(_initState, _initColor, openiningTime, openEase).Delayed(delay).OnComplete(_openCallback);
    }

    public void Closing(Action? _closeCallback)
    {
        TransState pose = Menu.isReverseOpen == useOneDirMode ? _closeState : _openState;
        var colours = new InitColor(Menu.isReverseOpen ? fromColor : toColor);
        Play(pose, colours, closingTime, closeEase).OnComplete(_closeCallback);
    }

    /// <summary>Takes the element's place and colours as the ones that every opening returns to.</summary>
    public void InitAnim()
    {
        _isInited = true;
        if (mainTarget is null) return;
        // Only now does a menu made from a template know its canvas, and with it where the edges are.
        ApplyPoses(preset);
        _initColor = CurrentColours();
    }

    public void InitToStart() => Show(_openState, new InitColor(fromColor));

    public void InitToEnd() => Show(_closeState, new InitColor(toColor));

    Tween Play(TransState pose, InitColor colours, float seconds, Ease ease)
    {
        Seq?.Kill();
        return Seq = Tween
            .From(() => (Pose: CurrentPose(), Colours: CurrentColours()), seconds,
                (from, t) => Show(from.Pose.Towards(pose, t), from.Colours.Towards(colours, t)))
            .Eased(ease).InRealTime(useRealTime).OwnedBy(Target);
    }

    TransState CurrentPose() => new(
        useRectTransform && Target.Rect is { } rect ? rect.AnchoredPosition3D : Target.LocalPosition,
        Target.LocalEuler,
        Target.LocalScale);

    InitColor CurrentColours() =>
        new(Image?.Colour ?? default, Label?.Colour ?? default, Sprite?.Tint ?? default, Group?.Alpha ?? 0);

    void Show(TransState pose, InitColor colours)
    {
        if (useLocalPos && useRectTransform && Target.Rect is { } rect) rect.AnchoredPosition3D = pose.pos;
        else if (useLocalPos) Target.LocalPosition = pose.pos;
        if (useLocalRot) Target.LocalEuler = pose.rot;
        if (useLocalScale) Target.LocalScale = pose.scale;
        Image?.Colour = colours.imgColor;
        Label?.Colour = colours.textColor;
        Sprite?.Tint = colours.sprColor;
        Group?.Alpha = colours.groupAlpha;
    }

    public record struct TransState(Vector3 pos, Vector3 rot, Vector3 scale)
    {
        public Vector3 pos = pos, rot = rot, scale = scale;

        internal readonly TransState Towards(TransState to, float t) => new(
            Vector3.Lerp(pos, to.pos, t),
            to.rot + (1 - t) * new Vector3(Turn(to.rot.X, rot.X), Turn(to.rot.Y, rot.Y), Turn(to.rot.Z, rot.Z)),
            Vector3.Lerp(scale, to.scale, t));

        static float Turn(float from, float to) => MathF.IEEERemainder(to - from, 360);
    }

    readonly record struct InitColor(Colour imgColor, Colour textColor, Colour sprColor, float groupAlpha)
    {
        public InitColor(Colour all) : this(all, all, all, all.A) { }

        public InitColor Towards(InitColor to, float t) => new(
            Colour.Lerp(imgColor, to.imgColor, t),
            Colour.Lerp(textColor, to.textColor, t),
            Colour.Lerp(sprColor, to.sprColor, t),
            Maths.Lerp(groupAlpha, to.groupAlpha, t));
    }
}
