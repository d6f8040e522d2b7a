/*
 * Draws one value of the add-on at _pos and sells its next level. Init sets the position, and both
 * drawing and buying look the add-on up afresh, doing nothing if the cell has become free.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Raises one of the two values of a placed add-on.</summary>
public sealed class UIInfinityAddOnUpgrade : Component
{
    public int _valueIndex;
    public required Label _tName, _tDesc, _tCurrentValue, _tNextValue, _tCost, _tLevel;
    /// <summary>0 while it can be raised, 1 at its highest level.</summary>
    public required TabSelectValue _state;

    ZirkVector2Int _pos;

    public void Init(ZirkVector2Int cell)
    {
        _pos = cell;
        UpdteUI();
    }

    public void UpdteUI()
    {
        if (AddOns.At(_pos) is not { IsActived: true } addOn) return;
        int level = addOn.Level(_valueIndex);
        // Levels are kept from 0 and shown from 1, so a stored 2 reads as 3.
        _tLevel.Text = $"{level + 1}";
        _tName.Text = Data.infinityAddOn.ValueName(addOn._type, _valueIndex);
        _tDesc.Text = Data.infinityAddOn.ValueDesc(addOn._type, _valueIndex);
        _tCurrentValue.Text = addOn.ValueString(_valueIndex);
        _tNextValue.Text =
            $"{Localization.Get("nextLevel")} <color=yellow>{addOn.NextValueString(_valueIndex)}</color>";
        _tCost.Text = addOn.GetUpgradeCost(_valueIndex).ToString(false);
        _state.Select(level >= Data.infinityAddOn.MaxLevel(addOn._type, _valueIndex) ? 1 : 0);
    }

    public void OnButtonUpgrade()
    {
        if (AddOns.At(_pos) is not { IsActived: true } addOn) return;
        var price = addOn.GetUpgradeCost(_valueIndex);
        // Without a price Till is not asked at all, and a refused charge leaves the level as it
        // was.
        if (price == Cost.NotAvailable || !Till.Charge(price)) return;

        addOn.UpgradeLevel(_valueIndex);
        // The level was raised on a copy, so it must be written back to the list. The redraws
        // below read the list and would show the old value if they came first.
        AddOns.Placed[Data.infinityAddOn.IndexOf(_pos)] = addOn;
        UpdteUI();
        Audio.PlayOneShot("confirm");
        MenuInfinityAddOnDetail.onValueUpgraded.Raise();
        AddOns.Changed();
    }
}
