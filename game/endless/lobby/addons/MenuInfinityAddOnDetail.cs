/*
 * Shows the add-on at selectedPos, which must be set through Init before the screen is enabled.
 * UpdateUI hands that position to the cell and to the upgrade rows. When a row raises a value it
 * redraws itself, and onValueUpgraded makes the cell follow.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A placed add-on, with a row for raising each of its two values.</summary>
public sealed class MenuInfinityAddOnDetail : LobbyScreen<MenuInfinityAddOnDetail>
{
    public static ZirkAction onValueUpgraded;

    public required BInfinityAddOnCell _cell;
    public required Label _tName, _tDesc;
    public required UIInfinityAddOnUpgrade[] _upgrade;

    static MenuInfinityAddOnDetail() => Statics.OnReset(() => Init(default));

    public static ZirkVector2Int selectedPos { get; private set; }

    public static void Init(ZirkVector2Int cell) => selectedPos = cell;

    public void UpdateUI()
    {
        UpdateCell();
        // Needs UpdateCell to have loaded _addOn first. For a free cell the texts and rows stay as
        // they were.
        if (_cell._addOn is not { IsActived: true, _type: var type }) return;
        (_tName.Text, _tDesc.Text) = (Data.infinityAddOn.Name(type), Data.infinityAddOn.Desc(type));
        foreach (var row in _upgrade) row.Init(selectedPos);
    }

    public void UpdateCell() => _cell.Init(selectedPos);

    protected override void OnEnable()
    {
        UpdateUI();
        onValueUpgraded.Listener += UpdateCell;
    }

    protected override void OnDisable() => onValueUpgraded.Listener -= UpdateCell;
}
