/*
 * Checks the timing of animated label text: numbers that count towards a new value, and a
 * typewriter that reveals characters.
 */
using ZirkPackage;

namespace Tests;

public class NumberAnimTests : WorldTest
{
    readonly Label _label;

    public NumberAnimTests() => _label = Spawn("Label: { text: abcdefghij }").Require<Label>();

    [Fact]
    public void The_first_number_shows_at_once_and_later_ones_count_even_while_paused()
    {
        // Initializers run in order, so Number comes last, once the label and format it is shown
        // with are set.
        var counter = new NumberAnimRichText { text = _label, stringFormat = "x{0}", delay = 1, Number = 100 };
        Clock.Scale = 0;
        counter.Number = 200;

        StepSeconds(0.9f);
        Assert.Equal("x100", _label.Text);
        // Now 1.2 s in, past the delay of 1 s, so the count is under way. By 1.6 s it has
        // finished.
        StepSeconds(0.3f);
        Assert.InRange(int.Parse(_label.Text[1..]), 101, 199);
        StepSeconds(0.4f);
        Assert.Equal("x200", _label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Returning_to_the_number_shown_ends_the_count(bool atOnce)
    {
        var counter = new NumberAnimRichText { text = _label, Number = 100 };
        counter.Number = 50;
        if (atOnce) counter.SetNumber = 100;
        else counter.Number = 100;

        StepSeconds(1);

        Assert.Equal("100", _label.Text);
    }

    [Fact]
    public void The_typewriter_hides_the_text_through_its_delay_and_then_reveals_it_all()
    {
        _label.DoText(duration: 1, delay: 0.5f);

        StepSeconds(0.4f);
        Assert.Equal(0, _label.VisibleCharacters);
        // One second in, the 0.5 s delay leaves half of the 1 s reveal done.
        StepSeconds(0.6f);
        Assert.InRange(_label.VisibleCharacters, 1, 9);
        StepSeconds(0.6f);
        Assert.Equal(10, _label.VisibleCharacters);
    }
}
