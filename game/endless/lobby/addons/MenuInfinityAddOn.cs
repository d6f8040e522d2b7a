/*
 * Puts both drag items away, marks a cell if asked and shows the barrier's strength each time the
 * page is enabled. The request for a mark lies in static fields, so another screen can make it
 * before this page opens.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The lobby's field page: the stands, the barrier and the grid of add-ons before it.</summary>
public sealed class MenuInfinityAddOn : LobbyScreen<MenuInfinityAddOn>
{
    /// <summary>
    /// focusPos counts only while this is true, so the reset need clear nothing else.
    /// </summary>
    static bool useFocusEffect;
    static ZirkVector2Int focusPos;

    public required DragItemAddOn _dragItemAddOn;
    public required DragItemGunner _dragItemGunner;
    public required Label _tBarrierHp;
    public required BInfinityAddOnCell[] _cell;
    public required SceneObject _focusMark;

    static MenuInfinityAddOn() => Statics.OnReset(() => useFocusEffect = false);

    /// <summary>The page will mark this cell when it next opens.</summary>
    public static void SetFocus(ZirkVector2Int cell) => (useFocusEffect, focusPos) = (true, cell);

    public void UpdateUI()
    {
        int hp = Lobby.Tuning.GetPlayerBarrierHpByLevel(Lobby.Progress._playerStats._level);
        _tBarrierHp.Text = $"{Localization.Get("finalBarrier")} <color=yellow>HP {hp}</color>";
    }

    public void DragItemReset()
    {
        _dragItemAddOn.PutAway();
        _dragItemGunner.PutAway();
    }

    public void ActiveFocus()
    {
        // A position that no entry of _cell has gives null, and the mark is hidden as if nothing
        // had been asked.
        var focused = useFocusEffect ? Array.Find(_cell, cell => cell._pos == focusPos) : null;
        // One request serves one opening; left set, it would bring the mark back on the next
        // visit.
        useFocusEffect = false;
        _focusMark.SetActive(focused is not null);
        if (focused is not null) _focusMark.MoveOnto(focused.Owner);
    }

    protected override void OnEnable()
    {
        DragItemReset();
        ActiveFocus();
        UpdateUI();
    }
}
