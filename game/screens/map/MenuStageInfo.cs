namespace ZirkPackage.Brasswick;

/// <summary>
/// The report on the target stage: its enemies, the riskiest first, with their figures at that stage. An enemy that
/// comes in several squads has one row, with the figures of the first and the bands of them all.
/// </summary>
public sealed class MenuStageInfo : MenuImmediatly<MenuStageInfo>, IMenuManagerEventHandler
{
    // The unit that the workshop writes after its intervals.
    const string SecondsUnit = "sec";
    const string ArmourHelp = "menuTipHelp";

    public required Label _tTitle;
    public required BEnemySlot _enemySlotPrefab;
    public required UIElementList _enemyList;
    public required SceneObject _aShowcase;
    public required Image _iconType;
    public required Label _tName, _tDesc, _tArmor, _tHp, _tSpeed, _tAttack, _tAttackSpeed, _tPosition;

    /// <summary>The squads of the point, the riskiest first; and a row for each enemy among them.</summary>
    string[] _squads = [], _enemyTrack = [];

    EnemyType _shownArmour;

    public void OnButtonReady()
    {
        GameState.Instance._prevStateOfBattleReady = true;
        FsmEntity.Send("BATTLE_READY");
    }

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    public void OnSelectSlot(BEnemySlot slot) => Select(slot._index);

    public void OnScrollUpdate() => _enemyList.HideOffScreenUI();

    /// <summary>The help on armour, at the page on the armour shown: its pages go in the order of the kinds.</summary>
    public void OnButtonArmourHelp()
    {
        MenuTipHelp.startPage = (int)_shownArmour;
        MenuManager.Instance.OpenMenu(ArmourHelp);
    }

    protected override void OnEnable()
    {
        _squads = Data.area.GetTargetPoint().GetEnemyTrackTypes();
        _enemyTrack = [.. _squads.DistinctBy(EnemyOf)];
        _tTitle.Text = $"{Data.area.NameTarget()} {Localization.Get("stageMapReport")}";
        _enemyList.UpdateList(_enemySlotPrefab, _enemyTrack.Length, (index, slot) =>
            slot.Init(_enemyTrack[index], index));
        _enemyList.HideOffScreenUI();
        Select(0);
    }

    void Select(int row)
    {
        _enemyList.UpdateSelectMark<BEnemySlot>(row, null);
        if (row < _enemyTrack.Length) UpdateInfo(_enemyTrack[row]);
    }

    void UpdateInfo(string track)
    {
        string enemy = EnemyOf(track);
        _aShowcase.FillObject(Data.enemy.ModelShowcase(enemy));
        _iconType.Sprite = Data.enemy.IconType(track);
        _tName.Text = Data.enemy.Name(enemy);
        _tDesc.Text = Data.enemy.Desc(enemy);
        _tPosition.Text = string.Join(", ", _squads.Where(squad => EnemyOf(squad) == enemy)
            .Select(squad => Data.enemy.MakeEnemyState(squad)._posType).Distinct().Order()
            .Select(place => Localization.Get($"ePos-{place}")));

        var state = Data.enemy.MakeEnemyState(track);
        _shownArmour = state._type;
        _tArmor.Text = Data.enemy.NameType(state._type);
        _tHp.Text = $"{state._fullHp:0}";
        _tSpeed.Text = $"{state._moveSpeed:0.#}";
        _tAttack.Text = $"{state._damage:0}";
        _tAttackSpeed.Text = $"{state._attackInterval.Avg:0.#}<size=80%>{Localization.Get(SecondsUnit)}</size>";
    }

    static string EnemyOf(string track) => EnemyTrackNode.dict[track]._enemyId;
}
