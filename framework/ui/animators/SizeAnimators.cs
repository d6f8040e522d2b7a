namespace ZirkPackage;

/// <summary>Sizes a canvas element, by default its own, between two sizes.</summary>
public sealed class RectSizeUpdatable : StaggeredAnimator
{
    public UiRect? target;
    public Vector2 scale0 = Vector2.One, scale1 = Vector2.One;

    UiRect Target => target ??= Owner.Require<UiRect>();

    public void SaveToStart() => scale0 = Target.ExtraSize;

    public void SaveToEnd() => scale1 = Target.ExtraSize;

    protected override void Show(float elapsed) => Target.ExtraSize = Maths.Lerp(scale0, scale1, CurveAt(elapsed));
}

/// <summary>Sizes a sprite in the world, by default its own, between two sizes.</summary>
public sealed class SpriteSizeUpdatable : CurveAnimator
{
    public SpriteView? target;
    public Vector2 size1, size2;

    SpriteView Target => target ??= Owner.Require<SpriteView>();

    public void SetInitScale() => size1 = size2 = Target.Size;

    protected override void Show(float elapsed) => Target.Size = Maths.Lerp(size1, size2, CurveAt(elapsed));
}
