namespace ZirkPackage.Brasswick;

/// <summary>The gun tab of the card page: a row for each gun that can be used, the carried ones first.</summary>
public sealed class UIInfinityGunUpgradeList : Component
{
    /// <summary>From a row's top edge to the middle of its unfolded form.</summary>
    const float RowMiddle = 200;

    /// <summary>A row has folded or unfolded.</summary>
    public static ZirkAction onChange;
    /// <summary>The guns whose rows are unfolded.</summary>
    public static readonly List<string> _foldState = [];
    /// <summary>The gun to scroll to when the list is next shown.</summary>
    public static string? enableFocusGunId;

    public required UIElementList _gunList;
    public required UIInfinityGunUpgradeDetail _gunPrefab;

    List<string> _list = [];

    static UIInfinityGunUpgradeList() => Statics.OnReset(() =>
    {
        _foldState.Clear();
        enableFocusGunId = null;
    });

    /// <summary>The list will open on this gun, with no other row unfolded.</summary>
    public static void FocusOnOpen(string gunId)
    {
        enableFocusGunId = gunId;
        _foldState.Clear();
        _foldState.Add(gunId);
    }

    public static int SortIndex(string gunId) =>
        Data.infinityGun.IsUsed(gunId) is > 0 and var user ? user : InfinityGameData.GunnerCount + 1;

    public static int SlotIndex(string gunId) => Data.infinityGun.GetEquipIndex(gunId);

    public void MakeList() => _list =
    [
        .. Lobby.Progress._gunData.Select(gun => gun._gunId).Where(id => !Armoury.IsReserved(id))
            .OrderBy(SortIndex).ThenBy(SlotIndex).ThenByDescending(id => Data.infinityGun.BuyCost(id)._cost),
    ];

    public void UpdateUI() => _gunList.UpdateList(_gunPrefab, _list.Count, (index, row) =>
    {
        row.Init(_list[index]);
        row.UpdateFoldState();
    });

    public void ForcusTo(string gunId) =>
        _gunList.CentreOn(RowMiddle - _gunList.transList[Math.Max(0, _list.IndexOf(gunId))].AnchoredPosition.Y);

    public void OnScrollUpdate() => _gunList.HideOffScreenUI();

    protected override void OnEnable()
    {
        MakeList();
        UpdateUI();
        if (!string.IsNullOrEmpty(enableFocusGunId)) ForcusTo(enableFocusGunId);
        onChange.Listener += UpdateUI;
    }

    protected override void OnDisable()
    {
        enableFocusGunId = null;
        onChange.Listener -= UpdateUI;
    }
}
