namespace ZirkPackage.Brasswick;

/// <summary>A point of the map, as a button.</summary>
public sealed class BMapMarker : Component
{
    const int Uncleared = 0, Cleared = 1;

    public required SceneObject _oCurrentPos, _oSelectable, _oItem, _oPath;
    public required TabSelectValue _stateTab;
    public required Image _iItem;

    public ZirkVector2Int _index { get; private set; }

    public bool _isSelectable { get; private set; }

    /// <summary>On the canvas, from the middle of the overlay.</summary>
    public Vector2 Place
    {
        get => Owner.Rect!.AnchoredPosition;
        set => Owner.Rect!.AnchoredPosition = value;
    }

    public void Init(
        ZirkVector2Int index, bool isClear, bool isCurrentPos, bool isSelectable, bool isPath,
        Area area, AreaPoint point)
    {
        (_index, _isSelectable) = (index, isSelectable);
        // A point that cannot be chosen neither lights under the pointer nor answers a press.
        Owner.Require<Button>().Interactable = isSelectable;
        _oSelectable.SetActive(isSelectable);
        _stateTab.Select(isClear ? Cleared : Uncleared);
        _oCurrentPos.SetActive(isCurrentPos);
        _oItem.SetActive(!isClear && point._type == MapPointType.ItemGun);
        _iItem.Sprite = Data.bulletType.Icon(area._discoverItemType);
        _oPath.SetActive(isPath);
    }

    public void OnButtonSelect()
    {
        if (_isSelectable) MenuStageMap.Instance.OnSelectSlot(this);
    }
}
