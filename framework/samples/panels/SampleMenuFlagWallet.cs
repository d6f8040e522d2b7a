/*
 * Backs a Flag and a Wallet with this component's own fields. The constructor hands the component
 * to both, and the methods that return references give access to the flag array and the balances.
 * The cash and point labels follow their balances through listeners, while the flag list is
 * redrawn by OnEnable and by the buttons that change it.
 */
namespace ZirkPackage.Sample;

/// <summary>Provides flags and balances of its own, apart from the save, and changes them from buttons.</summary>
public sealed class SampleMenuFlagWallet : Component, IFlag, IWallet
{
    const long Amount = 100;

    public required Label flagList, cashText, pointText;

    readonly Flag _flag;
    ObservableLong _cash, _point, _point2;
    FlagEntity[] _flags = [];
    int _fCount;

    public SampleMenuFlagWallet() => (_flag, _wallet) = (new Flag(this), new Wallet(this));

    public Wallet _wallet { get; }

    /// <summary>
    /// Refers to the field and not just to the array, so that a caller can put an array of another
    /// length in its place.
    /// </summary>
    public ref FlagEntity[] FlagArray() => ref _flags;

    public ref ObservableLong CashPoint() => ref _cash;

    public ref ObservableLong Point() => ref _point;

    public ref ObservableLong Point2() => ref _point2;

    public void OnButtonAddFlag()
    {
        // A flag of 0 is no flag, so the values count from 1.
        _flag.SetFlag($"f-{_flags.Length}", ++_fCount);
        ShowFlags();
    }

    public void OnButtonSubFlag()
    {
        // An empty array does not match the pattern, so nothing is removed.
        if (_flags is [var first, ..]) _flag.RemoveFlag(first.key);
        ShowFlags();
    }

    public void OnButtonAddCash() => _wallet.AddCredit(CostType.CashPoint, Amount);

    public void OnButtonAddPoint() => _wallet.AddCredit(CostType.Point, Amount);

    public void OnButtonSubCash() => Spend(new Cost(CostType.CashPoint, Amount));

    public void OnButtonSubPoint() => Spend(new Cost(CostType.Point, Amount));

    protected override void OnEnable()
    {
        _cash.Listener += ShowCash;
        _point.Listener += ShowPoint;
        ShowFlags();
    }

    /// <summary>
    /// Removes the handlers that OnEnable added; otherwise each further enabling would add them
    /// once more.
    /// </summary>
    protected override void OnDisable()
    {
        _cash.Listener -= ShowCash;
        _point.Listener -= ShowPoint;
    }

    void Spend(Cost cost)
    {
        // When the wallet refuses the cost, the same cost is passed on to the shop dialogue.
        if (!_wallet.ConsumeCredit(cost)) _wallet.PopCreditShopModal(cost);
    }

    void ShowCash(long cash) => cashText.Text = $"CASH : {cash}";

    void ShowPoint(long point) => pointText.Text = $"POINT : {point}";

    void ShowFlags() =>
        flagList.Text =
            $"Flag Count {_flags.Length}{string.Concat(_flags.Select(flag => $"\n {flag.key} : {flag.value}"))}";
}
