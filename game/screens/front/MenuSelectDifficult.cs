/*
 * Holds a selected difficulty that the buttons change and UpdateUI draws from the difficulty table
 * and the reward data. Nothing reaches the game data until NewStart, which books the statistics
 * and restarts the run with that selection.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The choice of difficulty, which starts a new run.</summary>
public sealed class MenuSelectDifficult : MenuImmediatly<MenuSelectDifficult>
{
    public required TabImageValue _selectTab;
    public required TabPosOffsetValue _selectOffsetTab;
    public required Image _iDiff;
    public required Label _tDiffName, _tDiffDesc, _tRewardMidBoss, _tRewardFinalBoss, _tRewardScore;

    int _selectedDifficult;

    public void OnButtonSelect(int num)
    {
        // Used unchecked as an index into the difficulty table, so each button must pass the
        // number of an existing row.
        _selectedDifficult = num;
        UpdateUI();
    }

    public void OnButtonNewStart()
    {
        // Restarting gives up the run in progress, so only then does the player have to confirm.
        if (GameData.Instance._isStarted) Dialogue.Ask("newGame", "newGameDesc", NewStart, refusal: "cancel");
        else NewStart();
    }

    /// <summary>The restart itself tells the machine how to go on.</summary>
    public void NewStart()
    {
        Log.Info($"difficult {_selectedDifficult}");
        var run = GameData.Instance;
        UserData.Instance._gameCount++;
        // Comes before Restart, while the run still holds the statistics of the game being left.
        if (run._isStarted) UserData.Instance._totalStat += run._fullStat + run._areaState;
        run.Restart(_selectedDifficult);
    }

    public void ResetToCurrentDifficult() => _selectedDifficult = GameData.Instance._difficult;

    public void UpdateUI()
    {
        _selectTab.Select(_selectedDifficult);
        _selectOffsetTab.Select(_selectedDifficult);

        var row = PrefBrasswick.Instance._difficult[_selectedDifficult];
        _iDiff.Sprite = row.Icon;
        // Follows the sprite, because the native size is taken from it.
        _iDiff.SetNativeSize();
        _tDiffName.Text = $"{row.Name} {Localization.Get("difficult")}";
        _tDiffDesc.Text = row.Desc;
        _tRewardMidBoss.Text = $"{Data.difficult.MidBossReward(_selectedDifficult)._cost}";
        _tRewardFinalBoss.Text = $"{Data.difficult.Reward(_selectedDifficult)._cost}";
        _tRewardScore.Text = $"x{row._scoreMultiplier:0.#}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Done at creation and not at each enabling, so a reopened menu keeps the last selection.
        ResetToCurrentDifficult();
    }

    protected override void OnEnable() => UpdateUI();
}
