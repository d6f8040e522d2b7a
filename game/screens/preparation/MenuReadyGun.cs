/*
 * Redraws all rows from Data.gun when the tab opens and again whenever a gun's data changes. Each
 * UIGunList gives its first cards to active guns and the next free one to the class's blueprints.
 * The two lookups search the cards as last drawn, so they answer only for what is on show.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The guns tab: for each class, the run's guns and then its blueprints.</summary>
public sealed class MenuReadyGun : MenuImmediatly<MenuReadyGun>
{
    const string BuildTip = "tipGPurchase", UpgradeTip = "tipGUpgrade";
    const int TurnOfBuildTip = 2, TurnOfUpgradeTip = 3;
    const float TipDelay = 0.05f;

    public required UIGunList[] _gun;

    IEnumerable<BGunProp> Cards => _gun.SelectMany(row => row._value);

    public void UpdateUI()
    {
        foreach (UIGunList row in _gun) row.Show();
    }

    /// <summary>
    /// The changed gun may have moved between blueprint and active, which shifts its neighbours, so
    /// everything is redrawn and the id is not used.
    /// </summary>
    public void OnGunChange(string id) => UpdateUI();

    public void OnButtonBlueprint(int typeNum) => MenuGunBuild.Request((GunType)typeNum);

    public BGunProp? GetBluePrintGunProp(GunType type) =>
        Cards.FirstOrDefault(card => card._state == BGunProp.BlueprintLook && card._type == type);

    public BGunProp? GetGunProp(string gunId) =>
        Cards.FirstOrDefault(card => card._state == BGunProp.GunLook && card._id == gunId);

    protected override void OnEnable()
    {
        GameData.Instance._onGunDataChange.Listener += OnGunChange;
        UpdateUI();
        // Must follow UpdateUI: the build tip looks for a blueprint among the cards just drawn.
        RaiseTips();
    }

    protected override void OnDisable() => GameData.Instance._onGunDataChange.Listener -= OnGunChange;

    void RaiseTips()
    {
        int turn = GameData.Instance._gameTurnCount.Value;
        // Until the build tip's flag is set, that tip is the only candidate: from turn 2, and only
        // with a shotgun blueprint on show. Afterwards the upgrade tip takes over from turn 3.
        if (Flag.Instance.GetFlag(BuildTip) > 0)
        {
            if (turn >= TurnOfUpgradeTip) MenuTip.OpenTip(UpgradeTip, TipDelay);
        }
        else if (turn >= TurnOfBuildTip && GetBluePrintGunProp(GunType.Shotgun) is not null)
        {
            MenuTip.OpenTip(BuildTip, TipDelay);
        }
    }

    /// <summary>
    /// The cards of one class, and the badge that keeps its blueprints in reach when guns fill them all.
    /// </summary>
    public sealed class UIGunList
    {
        public GunType _type;
        public required BGunProp[] _value;
        public required SceneObject _oExtraBlueprint;
        public required Label _tExtraBlueprint;

        internal void Show()
        {
            GunList guns = Data.gun.GetList(_type);
            int blueprints = guns.DeactiveCount();
            // Only the first card after the guns carries the number of blueprints. With three
            // cards, one active gun and two blueprints, card 0 shows the gun, card 1 gets 2 and
            // card 2 gets 0.
            foreach (var (place, card) in _value.Index())
            {
                if (guns.GetActiveGunData(place) is { } gun) card.Init(gun);
                else card.InitToBlueprint(place == guns.ActiveCount() ? blueprints : 0, _type);
            }
            // With room left, a card already shows the blueprints, so the badge appears only when
            // the class is full and at least one is waiting.
            _oExtraBlueprint.SetActive(!guns.HasRoom && blueprints > 0);
            _tExtraBlueprint.Text = $"{blueprints}";
        }
    }
}
