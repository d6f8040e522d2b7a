namespace ZirkPackage.Brasswick;

/// <summary>
/// The game's general question: a title, a message and up to three buttons, each shown if it has a caption.
/// </summary>
public sealed class Dialogue : MenuModal<Dialogue>
{
    /// <summary>The looks that it comes in, by menu name.</summary>
    public const string Plain = "dlg", Reward = "dlgReward", Warning = "dlgWarning";

    public Label? _tTitle, _tMessage, _tYes, _tNo, _tSub;
    public SceneObject? _oYes, _oNo, _oSub;

    /// <summary>Above 0: the game seconds after which it answers as the back key does.</summary>
    public float _autoCancelTime;

    Routine? _autoCancel;

    public static void Show(ModalContents contents, string menu = Plain) =>
        MenuManager.Instance.OpenMenu<Dialogue>(menu)?.Init(contents);

    /// <summary>A question with two answers. The title, the message and the refusal are text keys.</summary>
    public static void Ask(
        string title, string message, Action onYes, Action? onNo = null, string refusal = "no", string menu = Plain) =>
        Show(new ModalContents
        {
            title = Localization.Get(title),
            message = Localization.Get(message),
            yesCaption = Localization.Get("yes"),
            noCaption = Localization.Get(refusal),
            yesCallback = onYes,
            noCallback = onNo,
        }, menu);

    public override void Init(ModalContents modalContents)
    {
        base.Init(modalContents);
        _tTitle?.Text = modalContents.title ?? "";
        _tMessage?.Text = modalContents.message ?? "";
        Caption(_oYes, _tYes, modalContents.yesCaption);
        Caption(_oNo, _tNo, modalContents.noCaption);
        Caption(_oSub, _tSub, modalContents.subCaption);

        _autoCancel?.Stop();
        if (_autoCancelTime > 0) _autoCancel = After(_autoCancelTime, OnBackEvent);
    }

    protected override void OnDisable() => _autoCancel?.Stop();

    static void Caption(SceneObject? button, Label? label, string? caption)
    {
        label?.Text = caption ?? "";
        button?.SetActive(!string.IsNullOrEmpty(caption));
    }
}
