/*
 * Switches the top bar between showing and hiding the score, and supplies that score to a balance
 * widget. Both StateChange overloads end in Arrange, which picks the mode from _menuState.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The lobby's top bar: score, balances and the way to the credit shop.</summary>
public sealed class MenuInfinityTop : MenuImmediatly<MenuInfinityTop>
{
    const int Full = 0, Credit = 1, CreditAndShop = 2;

    public required SceneObject _oScore;

    public override void StateChange(string? menuState)
    {
        base.StateChange(menuState);
        // Any other name, null included, gives Full.
        _menuState = menuState switch { "credit" => Credit, "creditAdd" => CreditAndShop, _ => Full };
        Arrange();
    }

    public override void StateChange(int menuState)
    {
        base.StateChange(menuState);
        Arrange();
    }

    public void ModeFull() => _oScore.SetActive(true);

    public void ModeOnlyCredit(bool useCreditAdd) => _oScore.SetActive(false);

    public void OnButtonCredit()
    {
        // Outside Full the tab is reset to 0 before CREDIT is sent; from Full it stays as last
        // set.
        if (_menuState != Full) MenuCredit.creditTabNum = 0;
        FsmEntity.Send("CREDIT");
    }

    void Arrange()
    {
        // A state other than these three leaves the score's visibility unchanged.
        if (_menuState == Full) ModeFull();
        else if (_menuState is Credit or CreditAndShop) ModeOnlyCredit(_menuState == CreditAndShop);
    }
}

/// <summary>The endless mode's score, counted like a balance.</summary>
public sealed class UIEndlessScore : UICredit
{
    protected override ref ObservableLong Balance(UserData root) => ref root._infinityGameData._score;
}
