namespace ZirkPackage.Brasswick;

/// <summary>
/// A hint that is shown once, the first time that it matters. Its menu and its saved flag bear the same name, and a
/// queue keeps one open at a time.
/// </summary>
public class MenuTip : MenuWithTween<MenuTip>, IMenuManagerEventHandler
{
    /// <summary>The head is the tip that is open.</summary>
    public static readonly List<string> tipQueue = [];

    /// <summary>Tips whose delay is still running.</summary>
    public static readonly List<string> delayQueue = [];

    public TabSelectValue? _page;
    public bool _pauseTime = true;

    readonly PauseHold _pause = new();
    int _pageNum;
    bool _hasTurn;

    static MenuTip() => Statics.OnReset(() =>
    {
        tipQueue.Clear();
        delayQueue.Clear();
    });

    /// <summary>Does nothing outside the campaign. The delay is in real seconds, and runs on across scenes.</summary>
    public static void OpenTip(string flagName, float delay)
    {
        if (GameState.Instance is not { _currentGameMode: GameMode.Roguelike, _isInTutorial: false }) return;
        if (tipQueue.Contains(flagName) || delayQueue.Contains(flagName) || Flag.Instance.GetFlag(flagName) > 0) return;

        if (delay == 0)
        {
            Enqueue(flagName);
            return;
        }
        delayQueue.Add(flagName);
        Coroutine.Instance.StartExtraCoroutine(EnqueueAfter(flagName, delay));
    }

    public override void Opening()
    {
        base.Opening();
        _hasTurn = true;
        if (_pauseTime) _pause.Take();
        _page?.Select(_pageNum = 0);
    }

    public override void Closing()
    {
        GiveUpTurn();
        base.Closing();
        Flag.Instance.SetFlag(Owner.Name);
        GameCoreState.Instance._isUserDataChanged = true;
        OpenHead();
    }

    public void OnButtonNext()
    {
        if (!IsOpen) return;
        if (_pageNum < _page?.GetLength - 1)
        {
            _page!.Select(++_pageNum);
            return;
        }
        AfterLastPage();
        CloseTip();
    }

    public void OnBackEvent() => OnButtonNext();

    /// <summary>Closes it without the action of its last page.</summary>
    public virtual void ForceClose() => CloseTip();

    /// <summary>Moves parts of the tip to the middle of another screen's control.</summary>
    protected static void PutOver(SceneObject control, params ReadOnlySpan<SceneObject> parts)
    {
        var middle = control.PointToWorld(control.Require<UiRect>().Area.Centre.WithZ());
        foreach (var part in parts) part.Position = middle;
    }

    protected virtual void AfterLastPage() { }

    /// <summary>A tip that is switched off unread, as with its scene, must not hold up the others.</summary>
    protected override void OnDisable()
    {
        if (!_hasTurn) return;
        GiveUpTurn();
        if (tipQueue.Count > 0) Coroutine.Instance.StartExtraCoroutine(OpenHeadNextFrame());
    }

    static IEnumerator<Wait> EnqueueAfter(string name, float delay)
    {
        yield return Wait.RealSeconds(delay);
        delayQueue.Remove(name);
        Enqueue(name);
    }

    static IEnumerator<Wait> OpenHeadNextFrame()
    {
        yield return Wait.Frame;
        OpenHead();
    }

    static void Enqueue(string name)
    {
        tipQueue.Add(name);
        if (tipQueue.Count == 1) OpenHead();
    }

    /// <summary>Tips that cannot be opened are dropped, to be raised again another time.</summary>
    static void OpenHead()
    {
        while (tipQueue.Count > 0 && MenuManager.Instance.IfAlive()?.OpenMenu(tipQueue[0]) is null)
            tipQueue.RemoveAt(0);
    }

    void CloseTip() => MenuManager.Instance.CloseMenu(Owner);

    void GiveUpTurn()
    {
        _hasTurn = false;
        _pause.Release();
        tipQueue.Remove(Owner.Name);
    }
}
