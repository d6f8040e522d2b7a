namespace ZirkPackage;

/// <summary>The title page: it wakes the services, and its start button signs in and loads the next scene.</summary>
public sealed class MenuStartPage : LoadingPage<MenuStartPage>
{
    /// <summary>The stored setting that holds a <see cref="LoginChoice"/>.</summary>
    public const string LoginKey = "Login";

    public required SceneObject startBtnObject;
    public required Image progressImage;

    /// <summary>Seconds before the start button shows.</summary>
    public float waitTimeForLive;

    static MenuStartPage() => Statics.OnReset(() => Services = null);

    public static ITitleServices? Services { get; set; }

    public override void Opening()
    {
        startBtnObject.SetActive(false);
        // Activating the page may open it a second time from within, through openOnEnable.
        CancelDelayedCalls();
        After(waitTimeForLive, Live);
        base.Opening();
    }

    public override void Live()
    {
        startBtnObject.SetActive(true);
        base.Live();
        Services?.Wake();
    }

    public void OnButtonStart()
    {
        if (!TryCommitToLoading()) return;
        startBtnObject.SetActive(false);
        if (Services is null || (LoginChoice)Settings.GetInt(LoginKey) == LoginChoice.Declined) Run(Load(Wait.Frame));
        else Services.SignIn(_ => Run(Load(Wait.Frame)));
    }

    protected override void ShowProgress(float share) => progressImage.FillAmount = share;
}
