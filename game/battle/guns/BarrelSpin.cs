namespace ZirkPackage.Brasswick;

/// <summary>Winds a cluster of barrels up and down about its own up axis.</summary>
/// <param name="fullSpeed">Degrees a second.</param>
/// <param name="response">The share of the missing speed that is made up each second.</param>
struct BarrelSpin(SceneObject barrel, float fullSpeed, float response)
{
    public const float UsualSpeed = 1.5f, UsualResponse = 5;

    float _speed;

    public void Step(bool isDriven)
    {
        _speed = Maths.Lerp(_speed, isDriven ? fullSpeed : 0, response * Clock.Delta);
        barrel.Turn(Vector3.UnitY * (_speed * Clock.SmoothDelta));
    }
}
