/*
 * Tests services that keep no data of their own but change what a provider hands them by
 * reference. The test class is that provider, so a test sets its fields, calls Wallet, Flag or
 * DayPass, and reads the same fields back. Prices are written as short text and parsed by the
 * content library. The static events of flags and days are used to count what was announced.
 */
using ZirkPackage;

namespace Tests;

/// <summary>The services that work on the save: wallet, flags and day pass. The test is their provider.</summary>
public sealed class ProgressTests : WorldTest, IWallet, IFlag, IDayPass
{
    /// <summary>
    /// _medal is left at its default of zero, so a price of one medal cannot be met unless a test
    /// sets it.
    /// </summary>
    ObservableLong _coin = new() { Value = 100 }, _gold = new() { Value = 5 }, _medal;
    ObservableDouble _date;
    FlagEntity[] _flags = [];

    /// <summary>
    /// Returned by reference so that the wallet writes into this field; a returned copy would lose
    /// the payment.
    /// </summary>
    ref ObservableLong IWallet.Point() => ref _coin;

    ref ObservableLong IWallet.Point2() => ref _gold;

    ref ObservableLong IWallet.CashPoint() => ref _medal;

    /// <summary>
    /// The reference is to the array variable itself, which lets Flag put a longer or shorter array
    /// in its place.
    /// </summary>
    ref FlagEntity[] IFlag.FlagArray() => ref _flags;

    ref ObservableDouble IDayPass.RecentDate() => ref _date;

    /// <summary>
    /// Costs of one kind are summed before the check: 60 + 60 coins exceed 100, so nothing is
    /// taken. When several kinds are short the last one is named, as with coin and gold giving
    /// Point2. An advert cannot be paid from the wallet, so that price fails although the lacking
    /// type reads Free.
    /// </summary>
    [Theory]
    [InlineData("100 coin", true, 0, 5, CostType.Free)]
    [InlineData("101 coin", false, 100, 5, CostType.Point)]
    [InlineData("[60 coin, 60 coin]", false, 100, 5, CostType.Point)]
    [InlineData("[60 coin, 40 coin, 5 gold, Free, None]", true, 0, 0, CostType.Free)]
    [InlineData("[500 coin, 10 gold]", false, 100, 5, CostType.Point2)]
    [InlineData("[500 coin, 10 gold, 1 medal]", false, 100, 5, CostType.CashPoint)]
    [InlineData("[1 coin, RewardAd]", false, 100, 5, CostType.Free)]
    [InlineData("[]", true, 100, 5, CostType.Free)]
    public void A_price_is_paid_whole_or_not_at_all(string price, bool paid, long coin, long gold, CostType lacking)
    {
        var wallet = new Wallet(this);
        Cost[] cost = Library.Parse<Cost[]>(price);

        Assert.Equal(lacking, wallet.GetLackCostType(cost));
        Assert.Equal(paid, wallet.ConsumeCredit(cost));
        Assert.Equal((coin, gold), (_coin.Value, _gold.Value));
    }

    /// <summary>
    /// Without the limit, MaxValue - 10 + 100 would wrap to a large negative number. Subtracting
    /// MinValue is the odd case: it has no positive counterpart in a long, so 0 - MinValue must end
    /// at MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, true, 5, 105)]
    [InlineData(100, true, -30, 70)]   // nothing tests the sign: a negative gain lowers the balance
    [InlineData(long.MaxValue, true, 1, long.MaxValue)]
    [InlineData(long.MaxValue - 10, true, 100, long.MaxValue)]
    [InlineData(long.MaxValue, true, long.MaxValue, long.MaxValue)]
    [InlineData(-5, true, long.MinValue, long.MinValue)]
    [InlineData(0, false, long.MinValue, long.MaxValue)]
    [InlineData(long.MinValue, false, 1, long.MinValue)]
    [InlineData(100, false, 150, -50)]   // a debt is allowed; only the ends of a long hold it
    public void A_balance_at_either_end_of_a_long_stays_there_instead_of_wrapping(
        long before, bool isGain, long amount, long after)
    {
        var wallet = new Wallet(this);
        (_coin.Value, _gold.Value, _medal.Value) = (before, before, before);
        // All three balances start equal and take the same change, so a currency handled
        // differently from the others shows up.
        Cost[] change = [new(CostType.Point, amount), new(CostType.Point2, amount), new(CostType.CashPoint, amount)];

        if (isGain) wallet.AddCredit(change);
        else wallet.SubCredit(change);

        Assert.Equal((after, after, after), (_coin.Value, _gold.Value, _medal.Value));
    }

    [Fact]
    public void Without_a_provider_a_charge_fails_and_says_so()
    {
        // Even a charge of zero is refused, since there is no balance to compare it with.
        Assert.False(Wallet.Instance.ConsumeCredit(CostType.Point, 0));
        Assert.Equal(["no wallet!"], Log.TakeErrors());
    }

    /// <summary>
    /// 10 * 1.25 = 12.5 goes up to 13. As a float 1.2 is slightly more than 1.2, so 100 * 1.2f
    /// lands just above 120 and becomes 121; computing in decimal would give 120.
    /// </summary>
    [Theory]
    [InlineData(10, 1.25f, 13)]
    [InlineData(100, 1.2f, 121)]
    public void A_scaled_cost_is_rounded_up_in_single_precision(long amount, float factor, long scaled) =>
        Assert.Equal(scaled, (new Cost(CostType.Point, amount) * factor)._cost);

    [Theory]
    [InlineData("1234567 coin", false, false, "Coins 1,234,567")]
    [InlineData("1234567 gold", true, true, "<sprite name=pG>1.2M")]
    [InlineData("RewardAd", false, true, "<sprite name=pA>Watch video")]
    [InlineData("Free", false, true, "Free")]
    [InlineData("5 Package", false, true, "")]
    public void A_cost_reads_as_words_or_with_its_sprite(string cost, bool isShort, bool isRich, string text)
    {
        UseGameContent();
        // Run after the game's content is in place, because loading the settings reads from it.
        Pref.OnLoad();
        Assert.Equal(text, Library.Parse<Cost>(cost).ToString(isShort, isRich));
    }

    [Fact]
    public void Flags_keep_their_order_and_a_zero_removes_one()
    {
        var flags = new Flag(this);
        string changes = "";
        Flag._OnFlagChange.Listener += name => changes += name;

        // Setting a again changes it where it stands, so it stays ahead of c. Zero takes b out,
        // and reading it afterwards gives 0. Each of the five calls is announced, the removal
        // included.
        foreach ((string name, int value) in new[] { ("a", 1), ("b", 1), ("c", 1), ("a", 7), ("b", 0) })
            flags.SetFlag(name, value);

        Assert.Equal([new("a", 7), new("c", 1)], _flags);
        Assert.Equal((7, 0), (flags.GetFlag("a"), flags.GetFlag("b")));
        Assert.Equal("abcab", changes);
    }

    [Theory]
    [InlineData("2030-03-10 23:59:59", 0)]
    [InlineData("2030-03-11 00:01", 1)]
    [InlineData("2030-03-14 08:00", 4)]
    [InlineData("2030-03-01 12:00", 0)]   // the date was set back
    public void Days_pass_at_midnight_and_are_counted_once(string now, int days)
    {
        // Two minutes before midnight, so 00:01 is only three minutes later and still counts as a
        // day. Dates are compared, not spans of 24 hours.
        _date.Value = new DateTime(2030, 3, 10, 23, 58, 0).ToOADate();
        Platform.Calendar = new Tools.GameCalendar(DateTime.Parse(now));
        DayPass.Init(this);
        int passed = 0;
        DayPass.OnDayPass.Listener += count => passed += count;

        Assert.Equal(days > 0, DayPass.CheckAndUpdateDayPass());
        // The first check has stored the new date, so a second one at the same time finds nothing.
        Assert.False(DayPass.CheckAndUpdateDayPass());
        Assert.Equal(days, passed);
    }
}
