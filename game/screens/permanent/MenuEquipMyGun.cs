/*
 * Holds the one path by which rows and detail window change the choice of guns. Equip and Unequip
 * alter Data.gun, mark the save and raise onStateChange, on which the subscribed views redraw
 * themselves. The menu itself only fills its list, with the class named by the game state.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// Lets the player choose which permanent guns a new run builds, when a class has more than it can hold.
/// </summary>
public sealed class MenuEquipMyGun : MenuImmediatly<MenuEquipMyGun>
{
    public static ZirkAction onStateChange;

    public required UIEquippableGunList _gunList;

    static MenuEquipMyGun() => Statics.OnReset(() => onStateChange = default);

    internal static bool IsEquipped(string gunId) => Data.gun.IsActiveGun(gunId, checkStateActive: true);

    internal static bool HasRoomFor(string gunId) => Data.gun.GetList(Data.gun.GetGun(gunId)._type).HasRoom;

    /// <summary>
    /// Does not check for room itself; callers use HasRoomFor to decide which look to offer.
    /// </summary>
    internal static void Equip(string gunId)
    {
        Data.gun.RegistGun(gunId, isEasyProperty: true, stateActive: true);
        Announce();
    }

    internal static void Unequip(string gunId)
    {
        Data.gun.DeregisterGun(gunId, onlyZeroState: true);
        Announce();
    }

    internal static void ShowDetails(string gunId) =>
        MenuManager.Instance.OpenMenuObj<ModalGunEquipInfo>("dlgGunEquip").Init(gunId, null);

    protected override void OnEnable() => _gunList.Init(GameState.Instance._newStartAndGunEquipOver);

    static void Announce()
    {
        Till.MarkSave();
        onStateChange.Raise();
    }
}
