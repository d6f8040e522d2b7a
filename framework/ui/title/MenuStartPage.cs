using System.Globalization;

namespace ZirkPackage;

/// <summary>The title page: it wakes the services, and its start button signs in and loads the next scene.</summary>
public sealed class MenuStartPage : LoadingPage<MenuStartPage>
{
    /// <summary>The stored setting that holds a <see cref="LoginChoice"/>.</summary>
    public const string LoginKey = "Login";

    /// <summary>
    /// The texts that tell of a save set aside and of one left unread: {0} is the file's name, {1} its folder.
    /// </summary>
    public const string SetAsideText = "saveSetAside", LeftUnreadText = "saveLeftUnread";

    public required SceneObject startBtnObject;
    public required Image progressImage;

    /// <summary>Seconds before the start button shows.</summary>
    public float waitTimeForLive;

    /// <summary>Shown while a save that could not be used is to be told of.</summary>
    public SceneObject? noticeObject;
    public Label? noticeText;

    static MenuStartPage() => Statics.OnReset(() => Services = null);

    public static ITitleServices? Services { get; set; }

    public override void Opening()
    {
        startBtnObject.SetActive(false);
        noticeObject?.SetActive(false);
        // Activating the page may open it a second time from within, through openOnEnable.
        CancelDelayedCalls();
        After(waitTimeForLive, Live);
        base.Opening();
    }

    public override void Live()
    {
        startBtnObject.SetActive(true);
        TellOfUnusedSaves();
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

    /// <summary>The saves are read once the first scene is up, so this waits for the page to go live.</summary>
    void TellOfUnusedSaves()
    {
        if (FileManager.notices.Count == 0 || noticeObject is null || noticeText is null) return;
        noticeText.Text = string.Join("\n", FileManager.notices.Select(notice => string.Format(
            CultureInfo.InvariantCulture,
            Localization.Get(notice.Text ?? (notice.IsSetAside ? SetAsideText : LeftUnreadText)),
            Path.GetFileName(notice.File),
            Path.GetDirectoryName(notice.File))));
        noticeObject.SetActive(true);
    }

    protected override void ShowProgress(float share) => progressImage.FillAmount = share;
}
