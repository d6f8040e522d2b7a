/*
 * Turns the state name a machine sends into one of three layouts and shows or hides the bar's
 * parts to match. StateChange keeps the layout in _menuState, then ModeFull or ModeOnlyMedal
 * passes its choice to Arrange, which does the switching. OnButtonCredit reads the same field
 * later to pick the shop's tab.
 */
namespace ZirkPackage.Brasswick;

/// <summary>
/// The campaign's top bar: score, coins, medals and the way to the credit shop. Machines switch its layout.
/// </summary>
public sealed class MenuTop : MenuWithTween<MenuTop>
{
    const int Full = 0, MedalsOnly = 3, MedalsAndShop = 4;

    public required SceneObject _trBg, _bCreditAdd, _oScore, _oCoin, _oMedal;

    public override void StateChange(string? menuState)
    {
        base.StateChange(menuState);
        _menuState = menuState switch
        {
            "credit" or "medal" => MedalsOnly,
            "creditAdd" or "medalAdd" => MedalsAndShop,
            _ => Full,
        };
        if (_menuState == Full) ModeFull();
        else ModeOnlyMedal(_menuState == MedalsAndShop);
    }

    public void ModeFull() => Arrange(whole: true, coins: true, shop: true);

    public void ModeOnlyMedal(bool userCreditAdd) => Arrange(whole: false, coins: false, shop: userCreditAdd);

    public void ModeOnlyCredit(bool useCreditAdd) =>
        Arrange(whole: false, coins: GameData.Instance._isStarted, shop: useCreditAdd);

    public void OnButtonCredit()
    {
        // The tab is set before the event goes out, because MenuCredit reads creditTabNum as it
        // opens. In the full layout the tab last chosen stands.
        if (_menuState != Full) MenuCredit.creditTabNum = MenuCredit.MedalTab;
        FsmEntity.Send("CREDIT");
    }

    void Arrange(bool whole, bool coins, bool shop)
    {
        _trBg.SetActive(whole);
        _oScore.SetActive(whole);
        _oCoin.SetActive(coins);
        _oMedal.SetActive(true);
        _bCreditAdd.SetActive(shop);
    }
}
