namespace ZirkPackage.Brasswick;

/// <summary>
/// A story in typed pages. The first page has two texts, the second of them the Chairman's, who joins after a moment;
/// every later page has one.
/// </summary>
public abstract class StoryMenu<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    const int ChairmansText = 1;
    const float TypingSeconds = 2.5f, ChairmansDelay = 1.5f;

    public required Label[] _tWord;

    /// <summary>The key of each text.</summary>
    [Names(NameKind.Text)] public required string[] _tCode;

    /// <summary>One state a page.</summary>
    public required TabSelectValue _state;
    public required SceneObject _roboCEO;

    int _page;

    public void OnButtonNext()
    {
        if (!IsOpen) return;
        if (++_page < _state.GetLength) UpdateUI();
        else OnBackEvent();
    }

    public void OnBackEvent() => FsmEntity.Send("CONTINUE_GAME");

    public void UpdateUI()
    {
        CancelDelayedCalls();
        _state.Select(_page);
        SetText(_page == 0 ? 0 : ChairmansText + _page);
        if (_page == 0) After(ChairmansDelay, BringInChairman);
    }

    public void SetText(int index) => Type(index, Localization.Get(_tCode[index]));

    protected virtual void SetChairmansText(int index) => SetText(index);

    protected void Type(int index, string text)
    {
        Audio.PlayOneShot("chat");
        _tWord[index].Text = text;
        _tWord[index].DoText(TypingSeconds);
    }

    protected override void OnEnable()
    {
        _page = 0;
        foreach (var label in _tWord) label.Text = "";
        _roboCEO.SetActive(false);
        UpdateUI();
    }

    protected override void OnDisable() => CancelDelayedCalls();

    void BringInChairman()
    {
        Audio.PlayOneShot("click");
        _roboCEO.SetActive(true);
        SetChairmansText(ChairmansText);
    }
}

/// <summary>The story before a run, unless the player's options skip it.</summary>
public sealed class MenuIntro : StoryMenu<MenuIntro>
{
    protected override void OnEnable()
    {
        if (PrefStandard.Instance.introSkip > 0) OnBackEvent();
        else base.OnEnable();
    }
}

/// <summary>The story after the final boss.</summary>
public sealed class MenuEnding : StoryMenu<MenuEnding>
{
    const float MusicFadeSeconds = 0.5f;

    public void SetTextAndSetReward(int index) =>
        Type(index, string.Format(Localization.Get(_tCode[index]), Data.difficult.Reward().ToString(false, false)));

    protected override void SetChairmansText(int index) => SetTextAndSetReward(index);

    protected override void OnEnable()
    {
        Audio.PlayBgm("outro", MusicFadeSeconds);
        base.OnEnable();
    }
}
