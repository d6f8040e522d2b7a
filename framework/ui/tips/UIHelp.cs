/*
 * Tracks the current page and shows it on the page tab and, if present, the indicator tab. Moves
 * go through TurnTo, which brings the index into range before UpdateUI selects it, and enabling
 * returns to page 0.
 */
namespace ZirkPackage;

/// <summary>Pages through a help screen.</summary>
public sealed class UIHelp : Component
{
    public required TabSelectValue pageTab;
    public TabPosVectorValue? indicatorTab;
    public bool circularMode;

    /// <summary>"Next" on the last page closes the menu on this object.</summary>
    public bool closeAtPageEnd;

    public int currentPage { get; private set; }

    public void OnButtonNext()
    {
        if (closeAtPageEnd && currentPage == pageTab.GetLength - 1) MenuManager.Instance.CloseMenu(Owner);
        TurnTo(currentPage + 1);
    }

    public void OnButtonPrev() => TurnTo(currentPage - 1);

    public void UpdateUI()
    {
        pageTab.Select(currentPage);
        indicatorTab?.Select(currentPage);
    }

    protected override void OnEnable() => TurnTo(0);

    void TurnTo(int page)
    {
        int pages = pageTab.GetLength;
        // With 3 pages, going back from 0 gives (-1 + 3) % 3 = 2 when circular, and 0 when
        // clamped.
        currentPage = circularMode ? (page + pages) % pages : Maths.Clamp(page, 0, pages - 1);
        UpdateUI();
    }
}
