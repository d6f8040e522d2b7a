namespace ZirkPackage.Brasswick;

/// <summary>One built gun: its stats, its upgrades and its sale.</summary>
public sealed class MenuGunInfo : MenuImmediatly<MenuGunInfo>
{
    const float GlowSeconds = 1;

    /// <summary>The gun that the next opening shows.</summary>
    public static string id = Gun.StarterId;

    public required UIGunInfo _gunInfo;
    public required BGunPropUpgrade[] _bGunProps;
    public required SceneObject _bSell, _aShake;
    public required Label _tPrice;
    public required ParticleEmitter _fx;

    Tween? _shake;

    static MenuGunInfo() => Statics.OnReset(() => id = Gun.StarterId);

    /// <summary>Asks the current machine for this screen.</summary>
    public static void Request(string gunId)
    {
        id = gunId;
        FsmEntity.Send("GUN_INFO");
    }

    public override void Opening()
    {
        base.Opening();
        // Only now, after the panel has begun to listen: it replaces the model, and the glow must land on the new one.
        GameData.Instance._onGunDataChange.Listener += OnGunDataChange;
        _gunInfo.Init(id);
        UpdateUI(useFx: false);
    }

    public void UpdateUI(bool useFx)
    {
        PrefGunProp[] props = Data.gun.GetGun(id)._stat._upgradeProp;
        foreach (var (i, row) in _bGunProps.Index())
        {
            row.Owner.SetActive(i < props.Length);
            if (i < props.Length) row.Init(props[i]);
        }
        _bSell.SetActive(id != Gun.StarterId);
        _tPrice.Text = Till.Tag(Data.gun.InstantSellPrice(id));
        if (!useFx) return;
        Fanfare.Unveil(_gunInfo._gunInstance, GlowSeconds, _fx);
        Fanfare.Shake(_aShake, ref _shake);
    }

    public void OnGunDataChange(string changedId)
    {
        if (changedId == id) UpdateUI(useFx: true);
    }

    public void OnButtonSell() => Dialogue.Ask("sellGun", "sellGunDesc", ActionSell);

    /// <summary>The gun becomes a blueprint again, and keeps its upgrades.</summary>
    public void ActionSell()
    {
        if (Data.gun.GetData(id) is not { IsBuilt: true } gun) return;
        Log.Info("sell");
        Wallet.Instance.AddCredit(Data.gun.InstantSellPrice(id));
        (gun._state, gun._isEasyProperty) = (GunData.Blueprint, false);
        GameData.Instance._onGunDataChange.Raise(id);
        Till.MarkSave();
        Till.Receipt(string.Format(Localization.Get("sellGunComplete"), Data.gun.Name(id)));
        FsmEntity.Send(FsmEntity.BackEvent);
    }

    protected override void OnDisable() => GameData.Instance._onGunDataChange.Listener -= OnGunDataChange;
}
