/*
 * Equips or unequips a gun on each tap. A gun that nobody carries goes to selectTarget, while a
 * carried one is taken from its carrier, whoever is chosen. Refused taps also end in
 * UpdateExtraUI, which redraws the lists.
 */
namespace ZirkPackage.Brasswick;

/// <summary>Takes a tapped gun off its gunner, or gives it to the chosen one.</summary>
public sealed class UIInfinityGunSelectToEquip : UIGunSelect
{
    /// <summary>The gunner who receives guns.</summary>
    public static int selectTarget;

    public required UIInfinityGunStored _storeUI;
    public required UIInfinityGunPlayerEquip _equipUI;
    public required UIInfinityGunBotEquip[] _botEquipUI;
    /// <summary>By gunner.</summary>
    public required TabSelectValue _targetState;

    static UIInfinityGunSelectToEquip() => Statics.OnReset(() => selectTarget = Gunners.Player);

    public void OnSelectTarget(int num)
    {
        // Picking an inactive gunner leaves the former target in place.
        if (Gunners.IsActive(num)) _targetState.Select(selectTarget = num);
    }

    public override void OnSelect(Gun gun)
    {
        // Records selectedGun first, because the stored list marks that gun when it is redrawn
        // below.
        base.OnSelect(gun);
        Log.Info($"gun stored {gun.id}");
        int carrier = Gunners.CarrierOf(gun.id);
        if (carrier == Gunners.Nobody)
        {
            if (!Gunners.Give(selectTarget, gun.id)) Gunners.RefuseGift(gun.id, "Can't equip");
        }
        else if (Gunners.CanSpareGun(carrier)) Gunners.Take(carrier, gun.id);
        else Lobby.Refuse("Can't unequip");
        UpdateExtraUI();
    }

    /// <summary>
    /// UIInfinityGunBotEquip sends a message of this name after a purchase, so the two must match.
    /// </summary>
    public void UnlockBotSlot() => Array.ForEach(_botEquipUI, bot => bot.UpdateUI());

    public void UpdateExtraUI()
    {
        _storeUI.UpdateUI();
        _equipUI.UpdateUI();
        UnlockBotSlot();
    }

    /// <summary>
    /// The target is static and outlasts this component, so its tab is marked again here.
    /// </summary>
    protected override void OnEnable() => _targetState.Select(selectTarget);
}
