/*
 * Adds up the player's statistics and lays them out as counters and two ranked lists. UpdateUI
 * picks the Stat for the current tab, writes the counters, rebuilds both lists and then stacks the
 * blocks. The order matters, because the lists read _stat and the stacking reads the heights that
 * the lists have set. Enabling the menu or choosing a tab runs it all again.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// What the player has done, over all time or in this run: counters, guns used and machines destroyed.
/// </summary>
public sealed class MenuStat : MenuImmediatly<MenuStat>, IMenuManagerEventHandler
{
    const int AllTime = 0;
    const float BlockFoot = 20;

    static readonly Rows Records = new(Top: 76, Pitch: 160);

    public required Tab _selectTab;
    public Tab? _selectOffsetTab;
    public required SceneObject _oCurrentStat;
    public required ScrollView _scroll;
    public required UiRect _aContents, _aGun, _aEnemy;
    public required Label _tFireCount, _tHitcount, _tWeakpointCount, _tHitRatio;
    public required Label _tHitedCount, _tGrenadeCount, _tRocketCount, _tPlayTime;
    public required SceneObject _aGunContents, _aEnemyContents;
    public required AGunRecord _oGunRecord;
    public required AEnemyRecord _oEnemyRecord;

    /// <summary>Between the guns and the enemies.</summary>
    public float _gap = 60;

    Stat _stat = new();
    int _currentTab;

    public void UpdateUI()
    {
        Stat run = GameData.Instance._fullStat + GameData.Instance._areaState;
        // The run's two parts are added to the total for the all-time tab, so a run in progress
        // counts on both tabs.
        _stat = _currentTab == AllTime ? UserData.Instance._totalStat + run : run;
        _selectTab.Select(_currentTab);
        _selectOffsetTab?.Select(_currentTab);
        ShowCounters();
        AssignGun();
        AssignEnemy();
        StackBlocks();
    }

    public void AssignGun() => Assign(_aGun, _aGunContents, _oGunRecord, _stat._gunUseCount);

    public void AssignEnemy() => Assign(_aEnemy, _aEnemyContents, _oEnemyRecord, _stat._destroyCount);

    public void OnButtonTab(int num)
    {
        _currentTab = num;
        UpdateUI();
    }

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    protected override void OnEnable()
    {
        // Without a started run the choice falls back to all time; during one, the tab chosen last
        // is kept.
        if (!GameData.Instance._isStarted) _currentTab = AllTime;
        _oCurrentStat.SetActive(GameData.Instance._isStarted);
        UpdateUI();
    }

    static void Assign(UiRect block, SceneObject holder, CountRecord template, Dictionary<string, int> counts)
    {
        var ranked = counts.Where(entry => entry.Key != "").OrderByDescending(entry => entry.Value);
        int rows = Records.Fill(holder, template, ranked, (row, entry) => row.Init(entry.Key, entry.Value)).Count;
        // Three rows give 76 + 160 * 3 + 20 = 576, and an empty list still takes 96.
        block.Height = Records.HeightOf(rows) + BlockFoot;
    }

    void ShowCounters()
    {
        _tFireCount.Text = $"{_stat._fireCount:n0}";
        _tHitcount.Text = $"{_stat._hitCount:n0}";
        _tWeakpointCount.Text = $"{_stat._weakpointHitCount:n0}";
        _tHitedCount.Text = $"{_stat._getDamageCount:n0}";
        _tGrenadeCount.Text = $"{_stat._grenadeCount:n0}";
        _tRocketCount.Text = $"{_stat._shotdownCount:n0}";
        _tPlayTime.Text = _stat._playTime.ToTimeFormatted();
        // The float factor keeps the fraction, so 1 hit in 8 shots reads 12.5%; no shots read 0%
        // instead of dividing by zero.
        _tHitRatio.Text = $"{(_stat._fireCount == 0 ? 0 : 100f * _stat._hitCount / _stat._fireCount):0.#}%";
    }

    void StackBlocks()
    {
        // A Y below the anchor is negative, so subtracting it adds the offset: height 576, gap 60
        // and Y -400 put the enemies at 1036.
        float enemiesFrom = _aGun.Height + _gap - _aGun.AnchoredPosition.Y;
        _aEnemy.AnchoredPositionY(-enemiesFrom);
        _aEnemy.Width = _aGun.Width;
        _scroll.Stop();
        (_aContents.Height, _aContents.AnchoredPosition) = (enemiesFrom + _aEnemy.Height, Vector2.Zero);
    }
}
