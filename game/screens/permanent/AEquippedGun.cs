namespace ZirkPackage.Brasswick;

/// <summary>The guns of one class that the run will take along.</summary>
public sealed class AEquippedGun : Component
{
    public GunType _type;
    public required BGunEquipped[] _equipped;

    public void UpdateUI()
    {
        foreach (var (i, slot) in _equipped.Index()) slot.Init(Data.gun.GetActiveGunData(_type, i)?._id ?? "");
    }

    protected override void OnEnable()
    {
        MenuEquipMyGun.onStateChange.Listener += UpdateUI;
        UpdateUI();
    }

    protected override void OnDisable() => MenuEquipMyGun.onStateChange.Listener -= UpdateUI;
}

/// <summary>One of its slots.</summary>
public sealed class BGunEquipped : GunCard
{
    /// <summary>0 holds everything about the gun; 1 is the empty slot.</summary>
    public required TabSelectValue _stateTab;

    string _id = "";

    /// <summary>An empty slot is no button: it opens nothing, so it neither lights up nor sinks under the pointer.</summary>
    public void Init(string id)
    {
        _id = id;
        _stateTab.Select(id == "" ? 1 : 0);
        Owner.Require<Button>().Interactable = id != "";
        if (id != "") Show(Data.gun.GetGun(id), Data.gun.IconSimple(id));
    }

    public void OnButtonSelect()
    {
        if (_id != "") MenuEquipMyGun.ShowDetails(_id);
    }
}
