namespace ZirkPackage.Brasswick;

/// <summary>Puts its objects on the cells where the player has placed add-ons of its kind.</summary>
public sealed class InfinityFieldAddOnManager : Singleton<InfinityFieldAddOnManager>
{
    const float CellSize = 4;

    /// <summary>The nearest cell on the left.</summary>
    static readonly Vector3 FirstCell = new(-4, 0, 9);

    public InfinityFieldAddOnType _type;
    /// <summary>Add-ons beyond their number are not shown.</summary>
    public required InfinityAddOnBehaviour[] _addons;

    public void UpdateControl()
    {
        foreach (var each in _addons) each.Owner.SetActive(false);
        var placed = InfinityGameData.Instance._fieldAddon.Where(record => record._type == _type);
        foreach (var (addOn, record) in _addons.Zip(placed))
        {
            addOn.Owner.Position = AddOnPosToWorldPos(record._pos);
            addOn.Owner.SetActive(true);
            addOn.Init(record);
        }
    }

    public Vector3 AddOnPosToWorldPos(ZirkVector2Int pos) =>
        Owner.PointToWorld(FirstCell + new Vector3(pos.x, 0, pos.y) * CellSize);

    protected override void OnEnable()
    {
        if (GameState.Instance is not { } battle) return;
        UpdateControl();
        battle._onFieldAddonChange.Listener += UpdateControl;
    }

    protected override void OnDisable() => GameState.Instance?._onFieldAddonChange.Listener -= UpdateControl;
}
