namespace ZirkPackage.Brasswick;

/// <summary>One of a gunner's three gun slots.</summary>
public abstract class GunnerSlot : OwnedGunCell
{
    const string SlotPrefix = "equip";

    public int Gunner { get; private set; }

    /// <summary>The gunner that a drag's slot id names; none for another kind of slot.</summary>
    public static int? GunnerOf(string? slotId) => SlotIds.NumberAfter(SlotPrefix, slotId);

    public static void ShowAll(IEnumerable<GunnerSlot> slots, int gunner)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.Gunner = gunner;
            slot.Init(Gunners.GunsOf(gunner).ElementAtOrDefault(index));
        }
    }

    public override string GetSlotId() => $"{SlotPrefix}{Gunner}";

    public override void OnButtonClick() => OnButtonSelect();

    public void OnButtonSelect()
    {
        if (LeadsToDetail && _gunId is { Length: > 0 })
            MenuInfinityGunDetail.Show(_gunId, MenuInfinityGunDetail.FromGuns);
        else MenuInfinityBottom.OpenPage(MenuInfinityBottom.Guns);
    }

    protected virtual bool LeadsToDetail => true;
}

public sealed class BInfinityGunnerEquipSlot : GunnerSlot
{
    public bool _onlyMoveToReadyGun;

    protected override bool LeadsToDetail => !_onlyMoveToReadyGun;
}

/// <summary>In the gunner's card panel, where the figure shows what cards do and nothing else.</summary>
public sealed class BInfinityGunnerEquipSlot2 : GunnerSlot
{
    protected override bool CountsPackageBonus => false;
}
