namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's gun switch, for the player and for each bot.</summary>
public sealed class MenuInfEquip : GunSwitch<MenuInfEquip, MenuControl>
{
    /// <summary>For each bot, its panel and the mark of the gun that it holds.</summary>
    public required SceneObject[] _oBot, _oSelect;
    public required BGunEquip[] _equipGuns, _bot1EquipGuns, _bot2EquipGuns;
    /// <summary>The window: authored for every bot's row, it is as tall as the rows that it shows.</summary>
    public required UiRect _box;

    // As authored: the height for all rows, and the step from one row down to the next.
    float _fullHeight, _rowPitch;

    protected override void UpdateUI()
    {
        var progress = InfinityGameData.Instance;
        CloseUpOverAbsentBots(progress._botStats);
        Fill(_equipGuns, progress._playerStats._gun);
        Mark(_aSelect, _equipGuns.ElementAtOrDefault(progress._playerStats._recentUsedGunIndex));
        foreach (var (index, bot) in progress._botStats.Index())
        {
            BGunEquip[] cells = index == 0 ? _bot1EquipGuns : _bot2EquipGuns;
            _oSelect[index].SetActive(bot._isActive && bot._gun.Count > 0);
            Fill(cells, bot._gun);
            Mark(_oSelect[index], cells.ElementAtOrDefault(bot._recentUsedGunIndex));
        }
    }

    // Before the marks are put on their cells, which move with their rows.
    void CloseUpOverAbsentBots(IReadOnlyList<InfinityBotStat> bots)
    {
        MeasureOnce();
        int rows = 1;
        foreach (var (index, bot) in bots.Index())
        {
            _oBot[index].SetActive(bot._isActive);
            if (bot._isActive) _oBot[index].Rect!.AnchoredPositionY(-_rowPitch * rows++);
        }
        _box.Height = _fullHeight - (1 + _oBot.Length - rows) * _rowPitch;
    }

    void MeasureOnce()
    {
        if (_rowPitch > 0) return;
        _fullHeight = _box.Height;
        _rowPitch = _equipGuns[0].Owner.Parent!.Rect!.AnchoredPosition.Y - _oBot[0].Rect!.AnchoredPosition.Y;
    }

    protected override void Take(BGunEquip slot)
    {
        if (slot._gunnerIndex == 0) InfinityGameControl.SwitchGun(slot._id);
        else InfinityBotManager.Instance?._bots[slot._gunnerIndex - 1].SwitchGun(slot._id);
    }
}
