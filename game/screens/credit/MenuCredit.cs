namespace ZirkPackage.Brasswick;

/// <summary>The credit shop: where medals come from, and their exchange for coins and gold.</summary>
public sealed class MenuCredit : MenuImmediatly<MenuCredit>
{
    public const int MedalTab = 0, ExchangeTab = 1;

    const string MachineName = "FsmCredit";

    /// <summary>The tab to show; kept between openings.</summary>
    public static int creditTabNum;

    public required TabGroupValue _stataTab;
    public required Tab _tabColor;

    /// <summary>0 without a campaign run, whose start would wipe the coins bought; 1 during one.</summary>
    public required TabSelectValue _runState;

    static MenuCredit() => Statics.OnReset(() => creditTabNum = MedalTab);

    /// <summary>Asks the current machine for the shop; if that is open already, turns to the tab.</summary>
    public static void Request(int tab)
    {
        creditTabNum = tab;
        if (FsmEntity.currentFsm?.Owner.Name == MachineName) Instance.OnSelectTab(tab);
        else FsmEntity.Send("CREDIT");
    }

    public override void Opening()
    {
        base.Opening();
        OnSelectTab(creditTabNum);
        _runState.Select(GameData.Instance._isStarted ? 1 : 0);
    }

    public void OnSelectTab(int num)
    {
        creditTabNum = num;
        _stataTab.Select(num);
        _tabColor.Select(num);
    }
}

/// <summary>A button that leads to the credit shop.</summary>
public sealed class BCreditAdd : Component
{
    public void OnButtonCredit() => MenuCredit.Request(MenuCredit.creditTabNum);

    public void OnButtonCreditType(int num) => MenuCredit.Request(num);
}
