/*
 * Fills one rack place and sends a press to the screen that suits its look. Init shows a built
 * gun, InitToBlueprint a class with its blueprint count, where 0 gives the empty look. The look
 * chosen in _stateTab is the only record of which of the two ran last.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A place in the run's gun rack: a built gun, the blueprints of its class, or nothing.</summary>
public sealed class BGunProp : GunCard
{
    public const int GunLook = 0, BlueprintLook = 1, EmptyLook = 2;

    public required TabSelectValue _stateTab;
    public Image? _iPortrait;
    public Image[] _iSilhouette = [];
    public UIGunUpgrade[] _gunUpgrade = [];
    public required Label _tBlueprint;

    public int _state => _stateTab.currentTabNum;

    public string _id { get; private set; } = "";

    public GunType _type { get; private set; }

    public void Init(GunData gunData)
    {
        _stateTab.Select(GunLook);
        // Only _id is set here, and only _type in InitToBlueprint, so the other may be left from
        // an earlier use.
        _id = gunData._id;
        UpdateUI();
    }

    public void InitToBlueprint(int num, GunType type)
    {
        _type = type;
        foreach (Image silhouette in _iSilhouette) silhouette.Sprite = Data.gunType.Icon(type);
        _stateTab.Select(num == 0 ? EmptyLook : BlueprintLook);
        _tBlueprint.Text = $"{num}";
    }

    /// <summary>
    /// Needs the _id that Init sets, so it suits the gun look alone.
    /// </summary>
    public void UpdateUI()
    {
        Gun gun = Data.gun.GetGun(_id);
        Show(gun, gun.IconSimple);
        _iPortrait?.Sprite = gun.Icon;
        UIGunUpgrade.ShowAll(_gunUpgrade, gun);
    }

    public void OnButtonSelect()
    {
        switch (_state)
        {
            case GunLook: MenuGunInfo.Request(_id); break;
            case BlueprintLook: MenuGunBuild.Request(_type); break;
            default: ExplainEmptyPlace(); break;
        }
    }

    static void ExplainEmptyPlace() => Dialogue.Show(new ModalContents
    {
        title = Localization.Get("noBlueprint"),
        message = Localization.Get("noBlueprintDesc"),
        yesCaption = Localization.Get("ok"),
    });
}
