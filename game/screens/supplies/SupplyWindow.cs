namespace ZirkPackage.Brasswick;

/// <summary>Sells a supply for coins: a slider chooses how much to hold, and each step up to it has a price.</summary>
public abstract class SupplyWindow<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public required Slider _slider;
    public required Label _tAmount, _tCost;
    public required SupplyMark[] _entities;

    /// <summary>0 while more can be bought, 1 when full.</summary>
    public required TabSelectValue _stateTab;

    protected abstract int Held { get; }

    protected virtual int Most => _entities.Length;

    protected virtual int FirstTarget => Math.Min(_entities.Length, Held + 1);

    protected int _upgradeLevel => (int)_slider.Value;

    protected int Extra => Math.Max(0, _upgradeLevel - Held);

    long _cost => Enumerable.Range(Held, Extra).Sum(PriceOfStep);

    public void UpdateUI()
    {
        _stateTab.Select(Held >= Most ? 1 : 0);
        foreach (var (i, mark) in _entities.Index()) mark.Show(isHeld: i < Held, isWanted: i < _upgradeLevel);
        _tCost.Text = $"{_cost:n0}";
        _tAmount.Text = Amount();
    }

    public void OnButtonSupply()
    {
        if (!IsOpen || _cost == 0)
        {
            UIHoldAnimationConfirm.SetNegativeResult();
            return;
        }
        if (!Till.Charge(new Cost(CostType.Point, _cost))) return;
        Deliver(_upgradeLevel);
        OnBackEvent();
    }

    /// <summary>A mark stands for holding that many.</summary>
    public void OnButtonMark(int count) => _slider.Value = count;

    public void OnButtonCancel() => OnBackEvent();

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);

    /// <summary>In coins, from holding this many to one more.</summary>
    protected abstract long PriceOfStep(int held);

    protected abstract void Deliver(int target);

    protected virtual string Amount() =>
        Extra > 0 ? $"{_upgradeLevel}\n<color=yellow><size=60%>(+{Extra})</size></color>" : $"{Held}";

    protected void StartChoosing()
    {
        _slider.SetSilently(FirstTarget);
        UpdateUI();
    }
}
