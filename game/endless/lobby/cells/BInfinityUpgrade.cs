/*
 * Shows a card through the PictureCard base and, on a tap, hands it to the detail menu before
 * sending the DETAIL event; subclasses override the slot id, the level text and the hand-over.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A stack in the card list, to be tapped or dragged.</summary>
public class BInfinityUpgrade : PictureCard, IDragItemInfo, IReceiveEvent
{
    public Image? _iLevelSlot;

    /// <summary>
    /// Levels count from 0, so a _level of 0 reads as 1.
    /// </summary>
    public static string LevelText(InfinityUpgrade card) => $"<size=60%>lv</size> {card._level + 1}";

    public override void UpdateUI()
    {
        UpdateContents(_iLevelSlot);
        UpdateLevel();
    }

    public virtual void UpdateLevel() => _tLevel?.Text = LevelText(_upgrade);

    public object GetItemContents() => _upgrade;

    public string GetItemId() => _upgrade.isActived ? "u" : "";

    public virtual string GetSlotId() => SlotIds.Inventory;

    public void OnButtonClick()
    {
        if (!_upgrade.isActived) return;
        HandToDetail();
        FsmEntity.Send("DETAIL");
    }

    protected virtual void HandToDetail() => MenuInfinityUpgradeCardDetail.Init(_upgrade);
}
