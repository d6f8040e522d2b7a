namespace ZirkPackage.Brasswick;

/// <summary>Tabs that choose the gunner who receives tapped cards. A tap on a bot not yet bought buys it.</summary>
public sealed class UIInfinityActorSelect : Component
{
    public static int selectActor;

    /// <summary>Is sent "SelectActorCategory" when a gunner is chosen.</summary>
    public SceneObject? _parentUI;
    /// <summary>By bot: 0 active, 1 not yet bought.</summary>
    public required TabSelectValue[] _stateTab;
    /// <summary>By bot.</summary>
    public required Label[] _tCost;
    public required Tab _selectTab;
    public required UIInfinityActorDetail _detailUI;

    static UIInfinityActorSelect() => Statics.OnReset(() => selectActor = Gunners.Player);

    public void UpdateUI()
    {
        foreach (var (bot, state) in _stateTab.Index())
        {
            bool isActive = Gunners.IsActive(bot + 1);
            state.Select(isActive ? 0 : 1);
            if (!isActive) _tCost[bot].Text = Gunners.BotPrice.ToString(false);
        }
        _selectTab.Select(selectActor);
    }

    public void OnButtonSelect(int num)
    {
        if (Gunners.IsActive(num))
        {
            selectActor = num;
            _parentUI?.Send("SelectActorCategory");
            _detailUI.Init(num);
        }
        else Gunners.BuyBot(num);
        UpdateUI();
    }

    public void DeselectActor() => _selectTab.Select(selectActor = Gunners.Nobody);

    protected override void OnEnable()
    {
        UpdateUI();
        _detailUI.Init(selectActor);
    }
}
