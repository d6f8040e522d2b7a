/*
 * Checks the queue of toast messages while the game is paused, which the constructor arranges for
 * both tests. Messages go in through PopMessage, and the inherited Toast property reads the one on
 * show, or null when there is none.
 */
using ZirkPackage;

namespace Tests;

public class ToastTests : MenuTest
{
    public ToastTests()
    {
        SpawnMenus();
        PauseGame.Pause();
    }

    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("aab", "ab")]
    [InlineData("abcdefg", "adefg")] // one is on show and four wait
    public void Messages_show_in_turn_without_repeats(string asked, string expected)
    {
        // Lets the toaster start first, since messages asked for earlier are held back.
        StepSeconds(1);
        foreach (char text in asked) ToasterMessage.Instance.PopMessage($"{text}");

        string shown = "";
        // Samples every two seconds until no toast is left; a toast still up at the next sample is
        // not added again.
        for (StepSeconds(0.2f); Toast is not null; StepSeconds(2)) shown += shown.EndsWith(Toast[0]) ? "" : Toast;
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_message_waits_for_the_start_and_switching_the_toast_off_does_not_jam_it()
    {
        ToasterMessage.Instance.PopMessage("early");
        Assert.Null(Toast);
        StepSeconds(Settle);
        Assert.Equal("early", Toast);

        ToasterMessage.Instance.Owner.SetActive(false);
        ToasterMessage.Instance.PopMessage("later");
        Assert.Equal("later", Toast);
    }
}
