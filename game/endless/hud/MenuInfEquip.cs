namespace ZirkPackage.Brasswick;

/// <summary>The endless mode's gun switch, for the player and for each bot.</summary>
public sealed class MenuInfEquip : GunSwitch<MenuInfEquip, MenuControl>
{
    /// <summary>For each bot, its panel and the mark of the gun that it holds.</summary>
    public required SceneObject[] _oBot, _oSelect;
    public required BGunEquip[] _equipGuns, _bot1EquipGuns, _bot2EquipGuns;

    protected override void UpdateUI()
    {
        var progress = InfinityGameData.Instance;
        Fill(_equipGuns, progress._playerStats._gun);
        Mark(_aSelect, _equipGuns.ElementAtOrDefault(progress._playerStats._recentUsedGunIndex));
        foreach (var (index, bot) in progress._botStats.Index())
        {
            BGunEquip[] cells = index == 0 ? _bot1EquipGuns : _bot2EquipGuns;
            _oBot[index].SetActive(bot._isActive);
            _oSelect[index].SetActive(bot._isActive && bot._gun.Count > 0);
            Fill(cells, bot._gun);
            Mark(_oSelect[index], cells.ElementAtOrDefault(bot._recentUsedGunIndex));
        }
    }

    protected override void Take(BGunEquip slot)
    {
        if (slot._gunnerIndex == 0) InfinityGameControl.SwitchGun(slot._id);
        else InfinityBotManager.Instance?._bots[slot._gunnerIndex - 1].SwitchGun(slot._id);
    }
}
