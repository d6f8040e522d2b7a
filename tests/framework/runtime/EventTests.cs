/*
 * Pins down how ZirkAction and ObservableInt treat listeners that are added twice, or added and
 * removed during a raise.
 */
using ZirkPackage;

namespace Tests;

public sealed class EventTests
{
    readonly List<int> _heard = [];
    public ZirkAction<int> Event;

    [Fact]
    public void A_listener_joins_once_and_changes_during_a_raise_count_from_the_next()
    {
        // Raise(1) still reaches _heard.Add after Swap has removed it, and the new listener has to
        // wait: 1, then -2 from Raise(2).
        void Swap(int value)
        {
            Event.Listener -= Swap;
            Event.Listener -= _heard.Add;
            Event.Listener += late => _heard.Add(-late);
        }
        Event.Listener += Swap;
        Event.Listener += _heard.Add;
        Event.Listener += _heard.Add;

        Event.Raise(1);
        Event.Raise(2);

        Assert.Equal([1, -2], _heard);
    }

    /// <summary>
    /// Joining gives 5, joining again gives nothing, assigning the same 5 gives 5, and the
    /// decrement gives 4.
    /// </summary>
    [Fact]
    public void An_observable_tells_a_new_listener_at_once_and_raises_on_every_assignment()
    {
        var lives = new ObservableInt { Value = 5 };
        lives.Listener += _heard.Add;
        lives.Listener += _heard.Add;
        lives.Value = 5;
        lives.Value--;

        Assert.Equal([5, 5, 4], _heard);
    }
}
