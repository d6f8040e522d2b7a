namespace ZirkPackage.Brasswick;

/// <summary>One cell of the field's grid. A tap opens its add-on, or the shop while it is free.</summary>
public class BInfinityAddOnCell : Component, IDragItemInfo, IReceiveEvent
{
    const string DragId = "addOn";

    /// <summary>Something on the grid has changed.</summary>
    public static ZirkAction onCellPosChange;

    /// <summary>0 free, 1 taken.</summary>
    public required TabSelectValue _state;
    public ZirkVector2Int _pos;
    public required Image _iBg, _icon;
    public required Label _tValue, _tSubValue;
    /// <summary>It fills itself when shown; otherwise its host does.</summary>
    public bool _enableAndUpdateUI = true;
    public bool _useButtonAction = true;

    public InfinityFieldAddon _addOn { get; protected set; }

    public void Init(ZirkVector2Int cell)
    {
        _pos = cell;
        OnCellChange();
    }

    public virtual void Init() => _addOn = AddOns.At(_pos);

    public void UpdateUI()
    {
        _state.Select(_addOn.IsActived ? 1 : 0);
        if (!_addOn.IsActived) return;
        _addOn.Paint(_icon, _iBg);
        (_tValue.Text, _tSubValue.Text) = (_addOn.ValueString(0), _addOn.ValueString(1));
    }

    public void OnCellChange()
    {
        Init();
        UpdateUI();
    }

    public virtual void OnButtonSelect()
    {
        if (!_useButtonAction) return;
        if (_addOn.IsActived) MenuInfinityAddOnDetail.Init(_pos);
        else MenuInfinityAddOnShop.Init(_pos);
        FsmEntity.Send(_addOn.IsActived ? "DETAIL" : "SHOP");
    }

    public void OnButtonClick() => OnButtonSelect();

    public string GetItemId() => DragId;

    public string GetSlotId() => DragId;

    public object GetItemContents() => _pos;

    protected override void OnEnable()
    {
        if (_enableAndUpdateUI) OnCellChange();
        onCellPosChange.Listener += OnCellChange;
    }

    protected override void OnDisable() => onCellPosChange.Listener -= OnCellChange;
}
