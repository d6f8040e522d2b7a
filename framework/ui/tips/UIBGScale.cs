/*
 * Keeps the anchor's scale in step with the UI camera's projection, by listening for mode changes
 * while enabled.
 */
namespace ZirkPackage;

/// <summary>Scales a background while the UI camera is in perspective.</summary>
public sealed class UIBGScale : Component
{
    public required SceneObject anchor;
    public float persScale = 1;

    public void OnCamModeChange(int mode) =>
        anchor.LocalScale = new Vector3(mode == MarkerUICamera.OrthographicMode ? 1 : persScale);

    protected override void OnEnable()
    {
        // Changes raised while this was disabled went unheard, so the camera is read afresh; a
        // null camera counts as orthographic.
        bool inPerspective = MarkerUICamera.cam is { Orthographic: false };
        OnCamModeChange(inPerspective ? MarkerUICamera.PerspectiveMode : MarkerUICamera.OrthographicMode);
        MarkerUICamera.OnUICamModeChange.Listener += OnCamModeChange;
    }

    protected override void OnDisable() => MarkerUICamera.OnUICamModeChange.Listener -= OnCamModeChange;
}
