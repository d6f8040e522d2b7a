namespace Tests;

/// <summary>
/// The count that each try takes may gain some bytes by itself while other tests run, so each test asks for at least
/// what the work makes, and less than a block: what matters is that an allocation made only by the first try is seen.
/// </summary>
public sealed class AllocationsTests
{
    const long PlainObject = 24;

    [Fact]
    public void An_allocation_that_only_the_first_try_makes_counts()
    {
        object? cache = null;

        Assert.InRange(Allocations.Of(() => cache ??= new object()), PlainObject, Allocations.LeastNoise - 1);
    }

    [Fact]
    public void A_frame_that_allocates_only_on_the_first_try_is_named()
    {
        object? cache = null;

        string frame = Assert.Single(Allocations.PerFrame(2, () => cache ??= new object()));
        var named = System.Text.RegularExpressions.Regex.Match(frame, @"^frame 0: (\d+) bytes, made at first use: \[\]$");
        Assert.True(named.Success, frame);
        Assert.InRange(long.Parse(named.Groups[1].Value), PlainObject, Allocations.LeastNoise - 1);
    }
}
