namespace ZirkPackage.Sample;

/// <summary>Names the last slide, and pushes a knob that way for a <see cref="RectToZero"/> to fetch back.</summary>
public sealed class SampleSlides : Component
{
    const float Push = 100;

    public required GestureDetector detector;
    public required UiRect knob;
    public required Label label;

    protected override void OnCreate()
    {
        detector.OnSlideUp.Listener += () => Show("up", Vector2.UnitY);
        detector.OnSlideDown.Listener += () => Show("down", -Vector2.UnitY);
        detector.OnSlideLeft.Listener += () => Show("left", -Vector2.UnitX);
        detector.OnSlideRight.Listener += () => Show("right", Vector2.UnitX);
    }

    void Show(string word, Vector2 direction) => (label.Text, knob.AnchoredPosition) = (word, direction * Push);
}

/// <summary>Counts up, to show that a button has really been clicked.</summary>
public sealed class SampleTally : Component
{
    public required NumberAnimText counter;

    public void Add(int amount) => counter.Number += amount;

    protected override void OnCreate() => counter.Number = 0;
}

/// <summary>Shows what is typed into a <see cref="ZirkTouchKeyboard"/>, with a caret until typing ends.</summary>
public sealed class SampleTyping : Component
{
    public required Label label;
    public int maxLength;

    public void OnButtonType() =>
        ZirkTouchKeyboard.Open((isDone, text) => label.Text = isDone ? text : text + "_", "", maxLength);
}

/// <summary>Lets buttons reach an <see cref="ImageSelect"/>, which is no component.</summary>
public sealed class SamplePicture : Component
{
    public required ImageSelect choice;

    public void Select(int num) => choice.Select(num);
}

/// <summary>Tabs give their targets no look until something is selected.</summary>
public sealed class SampleFirstChoice : Component
{
    public Signal choose = new();

    protected override void OnStart() => choose.Raise();
}

public sealed class SampleLanguageButtons : Component
{
    public void Select(string language) => Localization.language = language;
}
