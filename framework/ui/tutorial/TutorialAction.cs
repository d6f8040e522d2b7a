namespace ZirkPackage;

/// <summary>One step of a tutorial menu. Steps run in the order they are attached, one for each "next".</summary>
public abstract class TutorialAction : Component
{
    /// <summary>The following step runs as soon as this one is done.</summary>
    public bool chainToNext;

    /// <summary>Performs the step and reports: true to move on, false to run again on the next "next".</summary>
    public virtual void Next(Action<bool>? endCallback)
    {
        Perform();
        endCallback?.Invoke(true);
    }

    /// <summary>Undoes what must not outlive the sequence.</summary>
    public virtual void Close() { }

    public void ToggleChainOption() => chainToNext = !chainToNext;

    protected virtual void Perform() { }
}
