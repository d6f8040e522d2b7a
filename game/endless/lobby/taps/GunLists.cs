namespace ZirkPackage.Brasswick;

/// <summary>A scrolling tap list with a row for each of some guns.</summary>
public abstract class GunTapList : LobbyWidget
{
    public required UIElementList _gunList;
    public required TappedGun _slotPrefab;

    protected abstract IEnumerable<string> GunIds { get; }

    public override void UpdateUI()
    {
        string[] ids = [.. GunIds];
        _gunList.UpdateList(_slotPrefab, ids.Length, (index, row) => row.Init(ids[index]));
    }

    public void OnScrollUpdate() => _gunList.HideOffScreenUI();
}

/// <summary>Every owned gun, with a mark on the one tapped last.</summary>
public sealed class UIInfinityGunStored : GunTapList
{
    protected override IEnumerable<string> GunIds => Lobby.Progress._gunData.Select(gun => gun._gunId);

    public override void UpdateUI()
    {
        base.UpdateUI();
        UpdateSelectMark();
    }

    public void UpdateSelectMark() =>
        _gunList.UpdateSelectMark<TappedGun>(Data.infinityGun.GetGunDataIndex(UIGunSelect.selectedGun?.id ?? ""), null);

    public void DeselectGun()
    {
        UIGunSelect.selectedGun = null;
        UpdateSelectMark();
    }
}

/// <summary>The player's guns.</summary>
public sealed class UIInfinityGunEquipped : GunTapList
{
    protected override IEnumerable<string> GunIds => Gunners.GunsOf(Gunners.Player);

    public void OnSelectItem(Gun gun) => Log.Info($"gun stored {gun.id}");
}

/// <summary>The guns that the player lacks.</summary>
public sealed class UIInfinityGunShop : GunTapList
{
    protected override IEnumerable<string> GunIds =>
        Armoury.NotOwned.Select(gun => gun.id).Order(StringComparer.Ordinal);
}

/// <summary>The player's guns in fixed slots.</summary>
public sealed class UIInfinityGunPlayerEquip : LobbyWidget
{
    public required BInfinityGunEquipped[] _gun;

    public override void UpdateUI() => Lobby.Fill(_gun, Gunners.GunsOf(Gunners.Player), (cell, id) => cell.Init(id));
}

/// <summary>A bot's guns in fixed slots, or its price.</summary>
public sealed class UIInfinityGunBotEquip : LobbyWidget
{
    /// <summary>Is sent "UnlockBotSlot" when the bot has been bought.</summary>
    public SceneObject? _parentUI;
    public int _botIndex;
    /// <summary>0 active, 1 not yet bought.</summary>
    public required TabSelectValue _stateTab;
    public required BInfinityGunEquipped[] _gun;
    public required Label _tUnlockCost;

    int Gunner => _botIndex + 1;

    public override void UpdateUI()
    {
        _stateTab.Select(Gunners.IsActive(Gunner) ? 0 : 1);
        // A bot that is not hired yet can be given no gun, so its row takes no press until it is; its price is what
        // is to be pressed, and it stays as bright as any.
        Owner.Get<Button>()?.Enabled = Gunners.IsActive(Gunner);
        if (Gunners.IsActive(Gunner)) Lobby.Fill(_gun, Gunners.GunsOf(Gunner), (cell, id) => cell.Init(id));
        else _tUnlockCost.Text = Gunners.BotPrice.ToString(false);
    }

    public void OnButtonUnlock()
    {
        if (!Gunners.BuyBot(Gunner)) return;
        UpdateUI();
        _parentUI?.Send("UnlockBotSlot");
    }
}
