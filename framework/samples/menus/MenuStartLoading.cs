/*
 * Goes live as soon as it opens, waits a second, then runs the load and draws its progress as the
 * width of a bar.
 */
namespace ZirkPackage.Sample;

/// <summary>A loading screen that starts by itself, with a bar that grows in width.</summary>
public sealed class MenuStartLoading : LoadingPage<MenuStartLoading>
{
    const float StartDelay = 1;

    public float waitTimeForLoading;
    public required UiRect progressImage;
    public int progressWidth;

    public override void Opening()
    {
        base.Opening();
        Live();
    }

    public override void Live()
    {
        base.Live();
        After(StartDelay, StartLoading);
    }

    public void StartLoading()
    {
        Log.Info(nameof(StartLoading));
        // When the commit is refused, nothing runs, so a further call need not start another load.
        if (TryCommitToLoading()) Run(Load(Wait.Seconds(waitTimeForLoading)));
    }

    /// <summary>
    /// A share of 0.25 with a progressWidth of 400 gives a width of 100.
    /// </summary>
    protected override void ShowProgress(float share) => progressImage.Width = share * progressWidth;
}
