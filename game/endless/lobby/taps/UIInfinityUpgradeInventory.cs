namespace ZirkPackage.Brasswick;

/// <summary>The whole card inventory as faces to tap, unsorted.</summary>
public sealed class UIInfinityUpgradeInventory : LobbyWidget
{
    public required UIElementList _upgradeInvList;
    public required BInfinityUpgradeCard _slotPrefab;

    public override void UpdateUI()
    {
        var stacks = Lobby.Progress._upgradeInventory;
        _upgradeInvList.UpdateList(_slotPrefab, stacks.Count, (index, face) => face.Init(stacks[index]));
        UpdateSelectMark();
    }

    public void UpdateSelectMark() =>
        _upgradeInvList.UpdateSelectMark<CardCell>(Data.infinityUpgrade.IndexOf(UIUpgradeSelect.selectUpgrade), null);

    public void OnScrollUpdate() => _upgradeInvList.HideOffScreenUI();

    public void Add(List<InfinityUpgrade> cards)
    {
        Cards.Keep(cards);
        UpdateUI();
    }
}

/// <summary>Holds the tap lists for cards. Its methods hand out free cards, so lint keeps them off every button.</summary>
public sealed class MenuInfinityUpgInventory : LobbyScreen<MenuInfinityUpgInventory>
{
    public required UIInfinityUpgradeInventory _uiInventory;

    public void OnButtonTestAdd() =>
        _uiInventory.Add([Data.infinityUpgrade.MakeRandomUpgrade(Lobby.Progress._currentStageNum.Value, 0)]);

    public void OnButtonAdd() =>
        _uiInventory.Add(Data.infinityUpgrade.MakeRandomUpgradeSet(minLevel: 2, maxLevel: 5, num: 5));
}

/// <summary>Hands out three free cards that suit the frontier, for developers.</summary>
public class UIRandomUpCard : Component
{
    public required UIInfinityUpgradeInventory _uiInventory;

    public void OnButtonAdd()
    {
        int highest = Data.infinityUpgrade.GetMaxLevelOfUpgradeCard();
        _uiInventory.Add(Data.infinityUpgrade.MakeRandomUpgradeSet(highest / 5 + 2, highest, num: 3));
    }
}

public sealed class UIRandomEliteCard : UIRandomUpCard;
