/*
 * Checks how FirstUse counts allocated bytes and which named uses it notes, by allocating arrays
 * of a known size inside and outside its scopes.
 */
namespace Tests;

public sealed class FirstUseTests
{
    const int Size = 10_000;

    /// <summary>
    /// Storing each array in a field keeps its allocation from being optimised away.
    /// </summary>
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

        // Two arrays lie within the outer scope. Counting the inner one twice, or the one after
        // the scope, would reach 3 * Size; the room between is for overhead.
        Assert.InRange(FirstUse.Bytes - before, 2 * Size, 3 * Size - 1);
    }

    [Fact]
    public async Task A_named_first_use_is_noted_only_while_a_tool_records_and_not_in_the_background()
    {
        using (FirstUse.Begin("Probe", "before")) { }
        FirstUse.IsRecording = true;
        using (FirstUse.Begin("Probe", "during")) _kept = new byte[Size];
        using (FirstUse.Begin()) _kept = new byte[Size];
        await Task.Run(() => FirstUse.InBackground(() =>
        {
            using (FirstUse.Begin("Probe", "in the background")) _kept = new byte[Size];
        }));
        var noted = FirstUse.Take();
        FirstUse.IsRecording = false;
        using (FirstUse.Begin("Probe", "after")) { }

        string[] mine =
            [.. noted.Concat(FirstUse.Take()).Select(each => each.What).Where(what => what.StartsWith("Probe"))];
        Assert.Equal(["Probe 'during'"], mine);
    }
}
