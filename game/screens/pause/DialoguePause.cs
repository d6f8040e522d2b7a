namespace ZirkPackage.Brasswick;

/// <summary>The campaign's pause. It says what a retreat would cost, and refuses one on the last life.</summary>
public sealed class DialoguePause : PauseDialogue<DialoguePause>
{
    public required Label _tContents;
    public required SceneObject _bRetreat;
    /// <summary>What the retreat is paid with: 0 a life, 1 a bought retreat.</summary>
    public required TabSelectValue _btnState;

    public void UpdateUI()
    {
        bool hasRetreat = GameData.Instance._retreat.Value > 0;
        bool mayRetreat = hasRetreat || GameData.Instance._life.Value > 1;
        _btnState.Select(hasRetreat ? 1 : 0);
        _bRetreat.SetActive(mayRetreat);
        _tContents.Text = mayRetreat
            ? $"{Localization.Get("retreatDesc")}\n{Localization.Get(hasRetreat ? "retreatOK" : "retreatNo")}"
            : Localization.Get("retreatNo2");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }
}
