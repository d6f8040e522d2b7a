namespace ZirkPackage.Brasswick;

/// <summary>A screen that someone waits on. It answers exactly once, however it goes: even with its scene.</summary>
public abstract class AnsweringScreen<TScreen, TAnswer> : MenuWithTween<TScreen> where TScreen : Menu<TScreen>
{
    Action<TAnswer?>? _receiver;

    /// <summary>What the screen will answer when it goes.</summary>
    protected TAnswer? Answer { get; set; }

    public override void Closing()
    {
        base.Closing();
        Leave();
    }

    protected void Await(Action<TAnswer?> receiver)
    {
        Leave();
        (_receiver, Answer) = (receiver, default);
    }

    protected override void OnDisable() => Leave();

    protected virtual void Leave() => Interlocked.Exchange(ref _receiver, null)?.Invoke(Answer);
}
