using System.Globalization;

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

    /// <summary>Shown while a save that could not be used is to be told of.</summary>
    public SceneObject? noticeObject;
    public Label? noticeText;

    const float FurtherNoticeShare = 2f / 3;

    float? _oneNoticeHeight;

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
            Localization.Get(notice.Text),
            Path.GetFileName(notice.File),
            Path.GetDirectoryName(notice.File))));
        Fit(FileManager.notices.Count);
        noticeObject.SetActive(true);
    }

    /// <summary>
    /// The panel is authored with room for three lines, one notice of two at most, and grows downwards by two lines
    /// for each further notice.
    /// </summary>
    void Fit(int notices)
    {
        if (noticeObject?.Rect is not { } panel) return;
        float one = _oneNoticeHeight ??= panel.Height;
        float extra = one * (1 + (notices - 1) * FurtherNoticeShare) - panel.Height;
        panel.Height += extra;
        panel.AnchoredPosition -= new Vector2(0, (1 - panel.Pivot.Y) * extra);
    }

    protected override void ShowProgress(float share) => progressImage.FillAmount = share;
}
