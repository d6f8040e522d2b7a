/*
 * Draws one gun by its id and, when tapped, hands itself to the parent screen, which reads _gunId
 * from it.
 */
namespace ZirkPackage.Brasswick;

/// <summary>A gun in the detail screen's list, coloured by who has it.</summary>
public sealed class BInfinityGunList : Component
{
    public MenuInfinityGunDetail? _parentUI;
    public required Image _icon, _iBg;
    public required SceneObject _oTitan;

    public string _gunId { get; private set; } = "";

    public void Init(string gunId)
    {
        _gunId = gunId;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var guns = Data.infinityGun;
        _icon.Sprite = guns.IconSimple(_gunId);
        _oTitan.SetActive(guns.IsTitanPierce(_gunId));
        // Entry 0 colours a gun not purchased. A purchased one takes IsUsed + 1, so an IsUsed of 0
        // picks entry 1.
        _iBg.Colour = Lobby.Tuning._gunListOwerColor[guns.IsPurchasedGun(_gunId) ? guns.IsUsed(_gunId) + 1 : 0];
    }

    public void OnButtonSelect() => _parentUI?.OnSelectGun(this);
}
