namespace ZirkPackage;

/// <summary>Has a canvas that comes from a template drawn by the scene's UI camera.</summary>
public sealed class TutorialCanvasSetup : Component
{
    public required UiCanvas canvas;
    public bool useUICam;

    protected override void OnCreate()
    {
        if (useUICam) canvas.Camera = MarkerUICamera.cam;
    }
}
