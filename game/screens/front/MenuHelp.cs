/*
 * Both page buttons go through Turn, which moves the page index and redraws the tab and the page
 * label. Enabling redraws without resetting the index.
 */
namespace ZirkPackage.Brasswick;

/// <summary>The field manual. Its pages go round, and it reopens where it was left.</summary>
public sealed class MenuHelp : MenuImmediatly<MenuHelp>, IMenuManagerEventHandler
{
    public required Label _tPage;
    public required TabSelectValue _pageState;

    int _page;

    public void OnButtonNext() => Turn(1);

    public void OnButtonPrev() => Turn(-1);

    public void OnBackEvent() => FsmEntity.Send(FsmEntity.BackEvent);

    public void UpdateUI()
    {
        _pageState.Select(_page);
        _tPage.Text = $"{_page + 1}<size=80%>/{_pageState.GetLength}</size>";
    }

    protected override void OnEnable() => UpdateUI();

    void Turn(int pages)
    {
        // Adding the length keeps the sum from going below zero: with 5 pages, back from 0 gives
        // (0 - 1 + 5) % 5 = 4.
        _page = (_page + pages + _pageState.GetLength) % _pageState.GetLength;
        UpdateUI();
    }
}
