namespace ZirkPackage;

/// <summary>
/// A dialogue that pages through a tip and then tells the tip machine. The back key turns the page too.
/// </summary>
public abstract class PagedTip<T> : MenuWithTween<T>, IMenuManagerEventHandler where T : Menu<T>
{
    public string endCode = TutorialManager.NextEvent;

    public int currentIndex { get; private set; }

    protected abstract int PageCount { get; }

    public override void Opening()
    {
        base.Opening();
        currentIndex = 0;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (currentIndex < PageCount) ShowPage(currentIndex);
    }

    public void OnButtonNext()
    {
        if (!IsLive) return;
        if (++currentIndex < PageCount) UpdateUI();
        else Finish();
    }

    public void OnBackEvent() => OnButtonNext();

    protected abstract void ShowPage(int page);

    protected virtual void Finish()
    {
        if (endCode != "") TuFsmEntity.fsm?.Send(endCode);
    }
}

/// <summary>A tip whose pages are texts.</summary>
public sealed class MenuTuto : PagedTip<MenuTuto>
{
    public required Label tipText;
    [Names(NameKind.Text)] public required List<string> contentsCode;
    public bool endAndClose;

    protected override int PageCount => contentsCode.Count;

    protected override void ShowPage(int page) => tipText.Text = Localization.Get(contentsCode[page]);

    protected override void Finish()
    {
        base.Finish();
        if (endAndClose) TutorialMenuManager.Instance.CloseMenu(Owner.Name);
    }
}

/// <summary>A tip whose pages are objects.</summary>
public sealed class MenuTutoPage : PagedTip<MenuTutoPage>
{
    public required TabSelectValue tab;

    protected override int PageCount => tab.GetLength;

    protected override void ShowPage(int page) => tab.Select(page);
}
