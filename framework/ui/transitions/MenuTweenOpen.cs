namespace ZirkPackage;

/// <summary>A tweened menu that lets touches through as soon as it starts to close.</summary>
public sealed class MenuTweenOpen : MenuWithTween<MenuTweenOpen>
{
    public Image[] _raycastTarget = [];

    public override void Opening()
    {
        base.Opening();
        // Reopened while closing, the menu was never disabled.
        TakeTouches(true);
    }

    public override void Closing()
    {
        base.Closing();
        TakeTouches(false);
    }

    protected override void OnEnable() => TakeTouches(true);

    void TakeTouches(bool takes)
    {
        foreach (Image image in _raycastTarget) image.TakesTouches = takes;
    }
}
