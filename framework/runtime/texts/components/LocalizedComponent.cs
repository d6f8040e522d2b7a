namespace ZirkPackage;

/// <summary>Shows the current language's version of something: when enabled, and when the language changes.</summary>
public abstract class LocalizedComponent : Component
{
    bool mStarted;

    /// <summary>Leaves the first refresh until the start, by when a screen has had its chance to set the key.</summary>
    protected virtual bool WaitsForStart => true;

    public abstract void OnLocalize();

    protected override void OnEnable()
    {
        if (mStarted || !WaitsForStart) OnLocalize();
    }

    protected override void OnStart()
    {
        mStarted = true;
        if (WaitsForStart) OnLocalize();
    }
}
