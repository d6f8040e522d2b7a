namespace ZirkPackage.Brasswick;

/// <summary>The list of a class's blueprints, and the stats and the price of the chosen one.</summary>
public sealed class BlueprintPicker
{
    public required UiRect _aContents, _aSelect;
    public required SceneObject _aBlueprintList;
    public required BBlueprint _oBlueprintPrefab;
    public required UIGunInfo _gunInfo;
    public required Label _tTitle, _tCost;

    /// <summary>Its look 1, for a class that has all the guns it can hold, must offer no way to build.</summary>
    public required TabSelectValue _stataTab;

    GunType _type;
    int _selectNum;
    List<BBlueprint> _entries = [];

    /// <summary>Null if the class has no blueprint.</summary>
    public GunData? _selectGunData { get; private set; }

    public Cost Price => _selectGunData is { } gun ? Data.gun.InstantBuyCost(gun._id) : Cost.NotAvailable;

    internal void List(GunType type, Rows rows)
    {
        (_type, _selectNum) = (type, 0);
        GunList guns = Data.gun.GetList(type);
        _stataTab.Select(guns.HasRoom ? 0 : 1);
        var blueprints = guns._value.Where(gun => !gun.IsBuilt).Index();
        _entries =
            rows.Fill(_aBlueprintList, _oBlueprintPrefab, blueprints, (row, it) => row.Init(it.Index, it.Item._id));
        _aContents.Height = rows.HeightOf(_entries.Count);
    }

    internal void Choose(BBlueprint entry) => _selectNum = entry._index;

    internal void ShowChoice()
    {
        _selectGunData = Data.gun.GetDectiveGunData(_type, _selectNum);
        if (_selectGunData is not { _id: var id }) return;
        _tTitle.Text = string.Format(Localization.Get("gunBuildDesc"), Data.gun.Name(id));
        _aSelect.AnchoredPosition = _entries[_selectNum].Owner.Require<UiRect>().AnchoredPosition;
        _gunInfo.Init(id);
        _tCost.Text = Till.Tag(Price);
    }

    /// <summary>Takes the price of the chosen blueprint, unless that has been built already.</summary>
    internal bool Charge() => _selectGunData is { IsBuilt: false } && Till.Charge(Price);

    internal void Build(bool isEasyProperty)
    {
        if (_selectGunData is not { } gun) return;
        (gun._state, gun._isEasyProperty) = (GunData.Built, isEasyProperty);
        GameData.Instance._onGunDataChange.Raise(gun._id);
    }
}

/// <summary>A screen that holds a <see cref="BlueprintPicker"/>.</summary>
public interface IBlueprintScreen
{
    void SelectBlueprint(BBlueprint entry);
}
