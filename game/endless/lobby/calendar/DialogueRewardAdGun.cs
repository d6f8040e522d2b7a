/*
 * Presents the gun passed to Init after a short delay. Init stores the id, UpdateUI hides the
 * item, and the OpenSlot routine then shows and fills it.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Presents a gun won on the calendar, and leads to where it can be equipped.</summary>
public sealed class DialogueRewardAdGun : MenuWithTween<DialogueRewardAdGun>, IMenuManagerEventHandler
{
    const float RevealDelay = 0.25f;

    public required Item _item;

    string _gunId = "";

    public void Init(string gunId)
    {
        _gunId = gunId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Hidden first, so that the item does not show unfilled while the routine waits.
        _item._anchor.SetActive(false);
        Run(OpenSlot());
    }

    public IEnumerator<Wait> OpenSlot()
    {
        yield return Wait.RealSeconds(RevealDelay);
        _item._anchor.SetActive(true);
        _item.Init(_gunId);
    }

    public void OnButtonGoConfirm()
    {
        // The focus is set before the page opens, so that it is already in place when the page is
        // shown.
        UIInfinityGunInventoryList.FocusOnOpen(_gunId);
        MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
        OnBackEvent();
    }

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);

    /// <summary>
    /// Stops a pending reveal when the dialogue is disabled before its delay has run out.
    /// </summary>
    protected override void OnDisable() => StopRoutines();

    public sealed class Item
    {
        public required SceneObject _anchor;
        public required Image _icon;
        public required Label _tName;

        public void Init(string gunId) =>
            (_icon.Sprite, _tName.Text) = (Data.infinityGun.Icon(gunId), Data.infinityGun.Name(gunId));
    }
}
