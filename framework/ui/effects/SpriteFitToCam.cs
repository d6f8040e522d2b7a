namespace ZirkPackage;

/// <summary>Sizes a backdrop sprite by a perspective camera's view. A factor of 2 fills the view.</summary>
public class SpriteFitToCam : Component
{
    public required Camera _cam;
    public required SpriteView _sprite;
    public float _multiply = 1;

    protected override void OnEnable()
    {
        float distance = Math.Abs(_sprite.Owner.LocalPosition.Z);
        float height = distance * MathF.Tan(float.DegreesToRadians(_cam.FieldOfView / 2)) * _multiply;
        _sprite.Size = new Vector2(height * Viewport.Aspect, height);
    }
}
