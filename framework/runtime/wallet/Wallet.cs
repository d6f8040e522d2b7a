namespace ZirkPackage;

/// <summary>The owner of the three saved balances.</summary>
public interface IWallet
{
    ref ObservableLong Point();

    ref ObservableLong Point2();

    ref ObservableLong CashPoint();
}

/// <summary>Reads and changes the balances. It never saves: that is left to the caller.</summary>
public partial class Wallet(IWallet? wallet = null)
{
    /// <summary>Has no provider until the save is loaded.</summary>
    public static Wallet Instance = new();

    // When several are lacking, the first of these is the one that the player is told about.
    static readonly CostType[] Currencies = [CostType.CashPoint, CostType.Point2, CostType.Point];

    IWallet? _wallet = wallet;

    static Wallet() => Statics.OnReset(() => Instance = new Wallet());

    public void Init(IWallet wallet) => _wallet = wallet;

    public long GetCredit(CostType type) => _wallet is not null && type.IsCurrency() ? Balance(_wallet, type).Value : 0;

    public void AddCredit(CostType type, long cost) => AddCredit(new Cost(type, cost));

    public void AddCredit(params Cost[] cost) => Change(cost, isGain: true);

    /// <summary>Without any check, so a balance may go below 0.</summary>
    public void SubCredit(params Cost[] cost) => Change(cost, isGain: false);

    public bool ConsumeCredit(CostType type, long cost) => type != CostType.None && ConsumeCredit(new Cost(type, cost));

    /// <summary>Pays all of it, or nothing.</summary>
    public bool ConsumeCredit(params Cost[] cost)
    {
        if (!IsExistCredit(cost)) return false;
        SubCredit(cost);
        return true;
    }

    public bool IsExistCredit(params Cost[] cost) =>
        Provider() is not null
        && cost.All(entry => entry._type.IsCurrency() || entry._type is CostType.Free or CostType.None)
        && GetLackCostType(cost) == CostType.Free;

    /// <summary>The currency whose entries add up to more than its balance, or <see cref="CostType.Free"/>.</summary>
    public CostType GetLackCostType(params Cost[] cost) => _wallet is null
        ? CostType.Free
        : Currencies.FirstOrDefault(currency => Lacks(currency, cost), CostType.Free);

    static ref ObservableLong Balance(IWallet wallet, CostType currency)
    {
        if (currency == CostType.Point) return ref wallet.Point();
        return ref currency == CostType.Point2 ? ref wallet.Point2() : ref wallet.CashPoint();
    }

    bool Lacks(CostType currency, Cost[] cost) =>
        Array.FindAll(cost, entry => entry._type == currency) is [_, ..] entries
        && GetCredit(currency) < entries.Sum(entry => entry._cost);

    void Change(Cost[] cost, bool isGain)
    {
        if (Provider() is not { } provider) return;
        foreach (Cost entry in cost.Where(entry => entry._type.IsCurrency()))
        {
            ref ObservableLong balance = ref Balance(provider, entry._type);
            if (isGain) balance.Add(entry._cost);
            else balance.Subtract(entry._cost);
        }
    }

    IWallet? Provider()
    {
        if (_wallet is null) Log.Error("no wallet!");
        return _wallet;
    }
}
