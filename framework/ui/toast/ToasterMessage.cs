namespace ZirkPackage;

/// <summary>One-line feedback, shown a message at a time. It runs on real time, so it works while paused.</summary>
public sealed class ToasterMessage : Component
{
    public const string PopState = "pop";

    /// <summary>How long a message shows unless its sender asks for longer.</summary>
    public const float ShowSeconds = 2;

    const int MaxWaiting = 4;
    const float StartUpSeconds = 0.5f, LingerSeconds = 0.5f;

    /// <summary>The hidden parent of the waiting messages, oldest first.</summary>
    public required SceneObject storeAnchor;

    public required SceneObject displayAnchor;
    public required ToasterMessageWithImageText msgPrefab;
    public required Animator anim;

    bool _isPoped;
    bool _waiting = true;

    static ToasterMessage() => Statics.OnReset(() => Instance = null!);

    /// <summary>Every scene with a canvas has one.</summary>
    public static ToasterMessage Instance { get; private set; } = null!;

    /// <summary>The text is already localised. One that is waiting or on show is not queued again.</summary>
    /// <param name="seconds">How long it shows: longer for a message of more than a few words.</param>
    public void PopMessage(string msgText, Sprite? img = null, string? soundName = null, float seconds = ShowSeconds)
    {
        if (storeAnchor.Children.Concat(displayAnchor.Children).Any(each => MessageOf(each).Text == msgText)) return;

        SceneObject message = msgPrefab.Owner.Clone(storeAnchor);
        MessageOf(message).Init(img, msgText, soundName, seconds);
        SetObject(message);
    }

    public void SetObject(SceneObject messageObj)
    {
        Put(messageObj, storeAnchor);
        if (storeAnchor.Children.Count > MaxWaiting) storeAnchor.Children[0].DestroyNow();
        if (!_isPoped && !_waiting) StartShowing();
    }

    public void WaitTime()
    {
        _waiting = false;
        if (storeAnchor.Children.Count > 0) StartShowing();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Tween.Wait(StartUpSeconds).InRealTime().OwnedBy(Owner).OnComplete(WaitTime);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        _isPoped = false;
        RemoveShown();
    }

    static ToasterMessageWithImageText MessageOf(SceneObject message) => message.Require<ToasterMessageWithImageText>();

    static void Put(SceneObject message, SceneObject anchor)
    {
        message.SetParent(anchor, keepWorldPose: false);
        (message.LocalPosition, message.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    void StartShowing()
    {
        Owner.SetActive(true);
        StopRoutines();
        Run(ShowAll());
    }

    IEnumerator<Wait> ShowAll()
    {
        while (storeAnchor.Children is [var next, ..])
        {
            Owner.SiblingIndex = int.MaxValue;
            RemoveShown();
            Put(next, displayAnchor);
            _isPoped = true;
            anim.Play(PopState);
            MessageOf(next).PopSound();
            yield return Wait.RealSeconds(MessageOf(next).Seconds);
        }

        _isPoped = false;
        yield return Wait.RealSeconds(LingerSeconds);
        RemoveShown();
    }

    void RemoveShown()
    {
        if (displayAnchor.Children is [var shown]) shown.DestroyNow();
    }
}
