namespace ZirkPackage.Brasswick;

/// <summary>Holds the list of bots and the guns to tap onto them.</summary>
public sealed class MenuInfinityBotPrepare : PrepareScreen<MenuInfinityBotPrepare>;

/// <summary>The bots, of which one is chosen to receive guns.</summary>
public sealed class UIInfinityBotList : Component
{
    public static int selectIndex;

    public required BInfinityBotSlot[] _slots;
    /// <summary>By bot.</summary>
    public required TabSelectValue _selectState;

    static UIInfinityBotList() => Statics.OnReset(() => selectIndex = 0);

    public void UpdateUI()
    {
        Lobby.Fill(_slots, [.. Enumerable.Range(0, Lobby.Progress._botStats.Count)], (slot, bot) => slot.Init(bot));
        UpdateSelect();
    }

    public void UpdateSelect() => _selectState.Select(selectIndex);

    protected override void OnEnable()
    {
        selectIndex = 0;
        UpdateUI();
    }
}

/// <summary>Decides what a tap on a bot does.</summary>
public class UIInfinityBotSelect : Component
{
    public virtual void OnSelect(int botIndex) { }
}

/// <summary>Chooses the bot, and buys it if need be.</summary>
public sealed class UIInfinityBotControl : UIInfinityBotSelect
{
    public required UIInfinityBotList _listUI;

    public override void OnSelect(int botIndex)
    {
        UIInfinityBotList.selectIndex = botIndex;
        Gunners.BuyBot(botIndex + 1);
        _listUI.UpdateUI();
    }
}
