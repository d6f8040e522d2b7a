namespace ZirkPackage.Brasswick;

/// <summary>One upgrade of the gun on show: its level, and what the next one brings and costs.</summary>
public sealed class BGunPropUpgrade : Component
{
    public required Image _icon;

    /// <summary>0 while it can be raised, 1 at the top level.</summary>
    public required TabSelectValue _stateTab;

    public required Label _tLevel, _tCurrentProp, _tCost;
    public Label? _tNextProp;
    public Image? _iLevel;

    PrefGunProp _gunProp = new();
    int _level;

    bool IsAtTop => _level >= _gunProp._maxLevel;

    public void Init(PrefGunProp prop)
    {
        (_gunProp, _level) = (prop, Data.gun.GetPropLevel(prop._gunId, prop._type));
        UpdateUI();
    }

    public void UpdateUI()
    {
        _icon.Sprite = _gunProp.Icon;
        _tCurrentProp.Text = _gunProp.PropDesc(_level);
        _tLevel.Text = $"{_level}";
        _iLevel?.FillAmount = (float)_level / _gunProp._maxLevel;
        _stateTab.Select(IsAtTop ? 1 : 0);
        if (IsAtTop) return;
        _tNextProp?.Text = _gunProp.PropDesc(_level + 1);
        _tCost.Text = Till.Tag(_gunProp.UpgradeCost(_level));
    }

    public void OnButtonSelect()
    {
        if (!IsAtTop) MenuManager.Instance.OpenMenu<ModalGunPropUpgrade>("dlgGunUpgrade")?.Init(_gunProp);
    }
}
