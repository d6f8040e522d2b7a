using System.Reflection;
using Tools;
using ZirkPackage;

namespace Tests;

/// <summary>What the soak's census counts of what outlives every stage.</summary>
public sealed class CensusTests
{
    static ZirkAction<int> heard;
    static Action? told;
    static readonly List<int> Kept = [];

    /// <summary>
    /// A handler left on a static event is counted, whether the event is a delegate or an event struct, which most of
    /// the game's static events are; a static field of any other kind holds no listener.
    /// </summary>
    [Fact]
    public void A_handler_on_a_static_event_is_counted_whether_a_delegate_or_an_event_struct()
    {
        static int Count(string name) =>
            Census.ListenersOn(typeof(CensusTests).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!);

        (heard, told) = (default, null);
        Assert.Equal(0, Count(nameof(heard)));
        heard.Listener += Kept.Add;
        heard.Listener += value => Kept.Remove(value);
        told += Kept.Clear;

        Assert.Equal(2, Count(nameof(heard)));
        Assert.Equal(1, Count(nameof(told)));
        Assert.Equal(0, Count(nameof(Kept)));
    }
}
