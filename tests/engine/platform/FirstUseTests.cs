namespace Tests;

public sealed class FirstUseTests
{
    const int Size = 10_000;

    static byte[]? _kept;

    [Fact]
    public void A_first_use_within_another_counts_once()
    {
        long before = FirstUse.Bytes;
        using (FirstUse.Begin())
        {
            _kept = new byte[Size];
            using (FirstUse.Begin()) _kept = new byte[Size];
        }
        _kept = new byte[Size];

        Assert.InRange(FirstUse.Bytes - before, 2 * Size, 3 * Size - 1);
    }
}
