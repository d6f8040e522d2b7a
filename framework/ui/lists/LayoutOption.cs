namespace ZirkPackage;

/// <summary>Lets a layout group work for a moment after each activation, then switches it off.</summary>
public sealed class LayoutOption : Component
{
    public required LayoutGroup _layout;
    public float _disableInterval = 0.05f;
    public bool _enableAndActive = true;

    public void ActiveLayout()
    {
        _layout.Enabled = true;
        StopRoutines();
        Run(DisableLayout());
    }

    protected override void OnEnable()
    {
        if (_enableAndActive) ActiveLayout();
    }

    IEnumerator<Wait> DisableLayout()
    {
        yield return Wait.Seconds(_disableInterval);
        _layout.Enabled = false;
    }
}
