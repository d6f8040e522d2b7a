namespace Tests;

public sealed class CameraTests : WorldTest
{
    // At 1280x720 with 90 degrees, a metre at 10 m is 36 pixels; orthographic with a half height of 5, it is 72.
    [Theory]
    [InlineData(false, 10, 1, -2, 712, 396, 10)]
    [InlineData(false, -10, 1, -2, 568, 324, -10)]   // behind the camera: mirrored
    [InlineData(true, 10, 1, -2, 784, 432, 10)]
    public void A_world_point_goes_to_its_pixel_and_back(
        bool flat, float x, float y, float z, float px, float py, float depth)
    {
        var camera = Spawn(
            $"{{ rotation: 90, Camera: {{ fieldOfView: 90, orthographic: {(flat ? "true" : "false")} }} }}")
            .Require<Camera>();
        var (point, pixel) = (new Vector3(x, y, z), new Vector3(px, py, depth));

        Assert.InRange(Vector3.Distance(pixel, camera.WorldToScreen(point)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorld(pixel)), 0, 0.01f);
        var ray = camera.ScreenRay(new Vector2(px, py));
        Assert.InRange(Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0, 0.01f);
    }
}
