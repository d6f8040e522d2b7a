namespace ZirkPackage.Brasswick;

/// <summary>A bot in the list of bots: its guns, or its price.</summary>
public sealed class BInfinityBotSlot : Component
{
    public required UIInfinityBotSelect _parentUi;
    public required BInfinityBotGun[] _guns;
    /// <summary>0 not yet bought, 1 active.</summary>
    public required TabSelectValue _state;
    public required Label _tUnlockCost;

    int _botIndex;

    public void Init(int botIndex)
    {
        _botIndex = botIndex;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var bot = Lobby.Progress._botStats[_botIndex];
        _state.Select(bot._isActive ? 1 : 0);
        if (!bot._isActive) _tUnlockCost.Text = Gunners.BotPrice.ToString(false);
        foreach (var (index, cell) in _guns.Index()) cell.Init(bot, index);
    }

    public void OnButtonSelect() => _parentUi.OnSelect(_botIndex);
}

/// <summary>One gun slot of a bot in that list.</summary>
public sealed class BInfinityBotGun : Component
{
    public required Image _icon;
    public required Label _tName;

    public void Init(InfinityBotStat state, int gunIndex)
    {
        var gun = Data.infinityGun.GetGun(state._gun.ElementAtOrDefault(gunIndex));
        _icon.Owner.SetActive(gun is not null);
        (_icon.Sprite, _tName.Text) = (gun?.IconSimple, gun?.Name ?? "");
    }
}
