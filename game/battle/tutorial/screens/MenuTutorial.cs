namespace ZirkPackage.Brasswick;

/// <summary>The pages that describe a lesson. The menu's state chooses the lesson.</summary>
public sealed class MenuTutorial : MenuImmediatly<MenuTutorial>, IMenuManagerEventHandler
{
    /// <summary>By lesson; empty for one without a description.</summary>
    public required TabSelect?[] _pages;
    /// <summary>Sent when the last page is passed.</summary>
    public string _endEvent = "NEXT";

    /// <summary>In real seconds: a back key pressed for the banner before the page would turn a page never seen.</summary>
    const float ShortestStay = 0.3f;

    int _pageIndex, _tutorialIndex;
    float _openedAt;

    public override void StateChange(int menuState)
    {
        base.StateChange(menuState);
        (_pageIndex, _tutorialIndex) = (0, menuState);
        for (int i = 0; i < _pages.Length; i++) _pages[i]?.Select(i == menuState ? 0 : -1);
    }

    public void OnButtonNext()
    {
        if (_pages.ElementAtOrDefault(_tutorialIndex) is not { } pages) return;
        if (_pageIndex < pages.GetLength - 1)
        {
            pages.Select(++_pageIndex);
            return;
        }
        // Closed first, since the event may open it again for the next lesson.
        MenuManager.Instance.CloseMenu(Owner);
        FsmEntity.Send(_endEvent);
    }

    public void OnBackEvent()
    {
        if (Clock.RealNow - _openedAt > ShortestStay) OnButtonNext();
    }

    protected override void OnEnable() => (_pageIndex, _openedAt) = (0, Clock.RealNow);
}
