namespace ZirkPackage;

/// <summary>Shows an arrow at each side of a canvas-wide strip while there is more to scroll to on that side.</summary>
public sealed class ScrollIndicator : Component
{
    const float Leeway = 100;

    public required SceneObject leftArrowObj;
    public required SceneObject rightArrowObj;
    public required UiRect contents;

    float categoryScrollRightX;

    public void Init() => categoryScrollRightX = UiCanvas.Extent.X - contents.Width + Leeway;

    public void UpdateScrollSideArrow()
    {
        float x = contents.AnchoredPosition.X;
        if (x != -Leeway) leftArrowObj.SetActive(x < -Leeway);
        if (x != categoryScrollRightX) rightArrowObj.SetActive(x > categoryScrollRightX);
    }

    protected override void OnEnable() => Init();
}
