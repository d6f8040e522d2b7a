namespace ZirkPackage.Brasswick;

/// <summary>The banner at the end of a stage.</summary>
public sealed class MenuEndMessage : MenuWithAnimator<MenuEndMessage>
{
    const int Failed = 0, Cleared = 1;

    public required Label _tMsg;

    /// <summary>What is drawn behind the words.</summary>
    public TabSelectValue? _look;

    public void UpdateUI()
    {
        bool isClear = GameState.Instance._stageIsClear;
        _tMsg.Text = Localization.Get(isClear ? "stageClear" : "stageFailed");
        _look?.Select(isClear ? Cleared : Failed);
    }

    protected override void OnEnable() => UpdateUI();
}
