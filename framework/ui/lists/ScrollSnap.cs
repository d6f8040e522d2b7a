namespace ZirkPackage;

/// <summary>Eases a horizontal scroll view onto its nearest page once it has nearly stopped.</summary>
public sealed class ScrollSnap : UpdatableBehaviour, IDragHandler
{
    public ZirkAction<int> OnPageChange;
    public required ScrollView scrollRect;

    /// <summary>Unset, the scroll view's content.</summary>
    public UiRect? contents;

    [RunTime] public int currentPageNum;

    /// <summary>The width of a page.</summary>
    public float snapInterval;

    /// <summary>The content's x that shows the first page.</summary>
    public float snapIntervalOffset;

    /// <summary>A squared speed.</summary>
    public float snapEnableSpeed = 10;

    public float snapSpeed = 30;

    bool isDragging;

    UiRect Contents => contents ?? scrollRect.Content.Require<UiRect>();

    float X
    {
        get => Contents.AnchoredPosition.X;
        set => Contents.AnchoredPosition = Contents.AnchoredPosition with { X = value };
    }

    public void MoveToPage(int pageNum)
    {
        X = XOf(pageNum);
        scrollRect.Stop();
    }

    public void OnBeginDrag(Pointer pointer) => isDragging = true;

    public void OnDrag(Pointer pointer) { }

    public void OnEndDrag(Pointer pointer) => isDragging = false;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        int oldPage = currentPageNum;
        currentPageNum = -Maths.Round((X - snapIntervalOffset) / snapInterval);
        if (currentPageNum != oldPage) OnPageChange.Raise(currentPageNum);
        if (!isDragging && scrollRect.Velocity.LengthSquared() < snapEnableSpeed)
            X = Maths.Lerp(X, XOf(currentPageNum), snapSpeed * deltaTime);
    }

    float XOf(int page) => snapIntervalOffset - page * snapInterval;
}
