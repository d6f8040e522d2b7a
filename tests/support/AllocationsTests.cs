namespace Tests;

public sealed class AllocationsTests
{
    const long PlainObject = 24;

    [Fact]
    public void An_allocation_that_only_the_first_try_makes_counts()
    {
        object? cache = null;

        Assert.Equal(PlainObject, Allocations.Of(() => cache ??= new object()));
    }

    [Fact]
    public void A_frame_that_allocates_only_on_the_first_try_is_named()
    {
        object? cache = null;

        Assert.Equal(
            ["frame 0: 24 bytes, made at first use: []"], Allocations.PerFrame(2, () => cache ??= new object()));
    }
}
