namespace Engine.Rendering;

/// <summary>A sprite in the world, centred on its object.</summary>
public sealed class SpriteView : FlatDrawable
{
    const float MetresPerUnit = 0.01f;

    public Sprite? Sprite;

    /// <summary>In metres, before the object's scale. Left at zero, 100 units of the sprite are a metre.</summary>
    public Vector2 Size;

    /// <summary>Otherwise it lies in its object's x and y.</summary>
    public bool FacesCamera;

    public override Bounds Bounds => Bounds.Around(Owner.Position, new Vector3(2 * HalfSize.Length()));

    protected override bool IsEmpty => Sprite is null;

    Vector2 HalfSize =>
        (Size == default && Sprite is not null ? Sprite.Size * MetresPerUnit : Size) * Owner.WorldScale.AsVector2() / 2;

    protected override void Paint(FlatBatch batch)
    {
        var (half, centre) = (HalfSize, Owner.Position);
        var (right, up) = FacesCamera ? (batch.View.Right, batch.View.Up) : (Owner.Right, Owner.Up);
        var patch = Sprite!.PatchAcross(2 * half.Length() * batch.View.PixelsPerMetre(centre));
        batch.Quad(patch, centre, right * half.X, up * half.Y, batch.Ink(Colour.White, Additive));
    }
}
