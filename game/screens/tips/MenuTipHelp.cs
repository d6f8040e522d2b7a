namespace ZirkPackage.Brasswick;

/// <summary>A plain pager of hints, without the queue, the flag or the pause of a <see cref="MenuTip"/>.</summary>
public sealed class MenuTipHelp : MenuImmediatly<MenuTipHelp>, IMenuManagerEventHandler
{
    public required TabSelectValue _tab;

    /// <summary>Dimmed on the first page, where going back a page has nowhere to go.</summary>
    public required Button _bPrevious;

    /// <summary>The page to open on, set just before the pager opens; taken once.</summary>
    public static int startPage;

    int _currentPage;

    public void OnButtonNext()
    {
        if (_currentPage < _tab.GetLength - 1) Show(_currentPage + 1);
        else OnBackEvent();
    }

    public void OnButtonPrev() => Show(Math.Max(_currentPage - 1, 0));

    public void OnBackEvent() => MenuManager.Instance.CloseMenu(Owner);

    protected override void OnEnable()
    {
        Show(Math.Clamp(startPage, 0, _tab.GetLength - 1));
        startPage = 0;
    }

    void Show(int page)
    {
        _tab.Select(_currentPage = page);
        _bPrevious.Interactable = page > 0;
    }
}
