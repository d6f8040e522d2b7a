/*
 * Shows finds that GameState holds: a new blueprint, a known one turned into coins, or coins
 * alone. The boxed windows run UpdateUI on opening and hold the gun's name and model back until
 * OnDiscoverGun calls Reveal, whose model goes on to Fanfare.Unveil. The coin window has no box
 * and fills its label at once.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The blueprint of a gun that is new to the run.</summary>
public sealed class ModalDiscoverBlueprint : BoxedDiscoveryWindow<ModalDiscoverBlueprint>
{
    public required Label _tTitle;

    /// <summary>Must hold its model back.</summary>
    public required UIGunInfo _gunInfo;

    /// <summary>
    /// Falls back on the starter gun, so the window has an id even when no find is set.
    /// </summary>
    static string _gunId => GameState.Instance._discoveredItem ?? Gun.StarterId;

    public override void UpdateUI() => _gunInfo.Init(_gunId);

    protected override GunShowcase? Reveal()
    {
        _tTitle.Text = string.Format(Localization.Get("discoverItem"), Data.gun.Name(_gunId));
        // Init ran at the opening without showing the model, so it is brought in here, before
        // _gunInstance is read.
        _gunInfo.UpdateShowcaseModel();
        Till.Ring();
        return _gunInfo._gunInstance;
    }
}

/// <summary>A blueprint that the run has already, turned into coins.</summary>
public sealed class ModalDiscoverGunToCredit : BoxedDiscoveryWindow<ModalDiscoverGunToCredit>
{
    public required SceneObject _aGun, _aCoinIcon;
    public required Label _tGunName, _tReward;

    public override void UpdateUI() => _tReward.Text = Coins;

    public void OnShake() => Jingle(_tReward, _aCoinIcon);

    protected override GunShowcase? Reveal()
    {
        string id = GameState.Instance._discoveredAlreadyHaveItem ?? Gun.StarterId;
        _tGunName.Text = Data.gun.Name(id);
        // The model may be null; the name is shown all the same, and the null is passed on.
        GunShowcase? model = GunShowcase.Place(_aGun, id);
        model?.AssingBlueprintMat();
        return model;
    }
}

/// <summary>Coins alone.</summary>
public sealed class ModalDiscoverCredit : DiscoveryWindow<ModalDiscoverCredit>
{
    public required Label _tReward;
    public required SceneObject _aicon;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI() => _tReward.Text = Coins;

    public void OnShaking() => Jingle(_tReward, _aicon);
}
