/*
 * Numbers each text as it is made, so reuse shows: with a limit of 2, the third value clears the
 * memo and 1 is made anew as #4.
 */
using Engine.Canvas;

namespace Tests;

public sealed class TextMemoTests
{
    [Fact]
    public void A_text_is_made_once_and_all_are_forgotten_past_the_limit()
    {
        int made = 0;
        var memo = new TextMemo<int>(value => $"#{++made}:{value}", limit: 2);

        string first = memo[1];
        Assert.Same(first, memo[1]);
        Assert.Equal("#2:2", memo[2]);
        Assert.Equal("#3:3", memo[3]);
        Assert.Equal("#4:1", memo[1]);
    }
}
