/*
 * Moves a dropped add-on from the field's list to the store's and shows how many are stored.
 * Accepts turns away a drag that carries no active add-on.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The store on the field page: it takes a dropped add-on, and opens on a tap.</summary>
public sealed class UIInfinityAddOnInventoryBox : DropTarget<DragItemAddOn>
{
    public required SceneObject _oCountBadge;
    public required Label _tCount;

    public override bool Accepts => _dragItem.AddOn.IsActived;

    public override void OnDrop(Pointer pointer)
    {
        if (!Accepts) return;
        // The record is stored whole; its _pos is where the search for a cell starts when it is
        // taken out again.
        AddOns.Stored.Add(_dragItem.AddOn);
        AddOns.Placed.RemoveAt(Data.infinityAddOn.IndexOf(_dragItem._addOnPos));
        Audio.PlayOneShot("assign");
        AddOns.Changed();
        UpdateUI();
    }

    public void UpdateUI()
    {
        _oCountBadge.SetActive(AddOns.Stored.Count > 0);
        _tCount.Text = $"{AddOns.Stored.Count}";
    }

    public void OnButtonSelect() => FsmEntity.Send("INVENTORY");

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateUI();
    }
}
