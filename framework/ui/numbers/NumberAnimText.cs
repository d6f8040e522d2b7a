namespace ZirkPackage;

/// <summary>Counts a label from the number that it shows to a new one, also while the game is paused.</summary>
public class NumberAnimText
{
    const float CountSeconds = 0.5f;
    const long LargestInFull = 999;

    public required Label text;

    /// <summary>Large numbers are shown in their short form.</summary>
    public bool isFormatted;

    public string stringFormat = "";

    long _number;
    long _currentNum;
    bool _isInited;
    Tween? tween;

    /// <summary>The first value is shown at once.</summary>
    public long Number
    {
        get => _number;
        set
        {
            Aim(value, shown: _isInited ? _currentNum : value);
            if (_currentNum == value) return;
            tween = Tween.To(() => _currentNum, Show, value, CountSeconds)
                .Delayed(Delay).InRealTime().OwnedBy(text.Owner);
        }
    }

    protected virtual float Delay => 0;

    protected void Aim(long target, long shown)
    {
        tween?.Kill();
        (_number, _isInited) = (target, true);
        Show(shown);
    }

    void Show(long number)
    {
        _currentNum = number;
        if (isFormatted && number > LargestInFull) text.Text = number.ToFormatted();
        else text.Text = stringFormat.Length == 0 ? number.ToString() : string.Format(stringFormat, number);
    }
}
