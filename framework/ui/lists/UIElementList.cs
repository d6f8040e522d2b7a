namespace ZirkPackage;

public enum ListAxis { X, Y }

/// <summary>
/// Lays out one element for each item in a scroll view, reusing those it has. Elements are anchored and pivoted at
/// their top left. Those outside the visible band may be kept in a container that is not drawn.
/// </summary>
public sealed class UIElementList
{
    public required ScrollView _scrollRect;
    public required UISpawnPool spawnPool;
    public required UiRect contentsRect;

    /// <summary>The parent of the drawn elements; unset, the content itself.</summary>
    public UiRect? elementRect;

    public HideElement hideElement;
    public ListAxis axis = ListAxis.Y;
    public int elementNumInLine = 1;

    /// <summary>Up to this many full lines are centred in the view.</summary>
    public int rectToCenterCount;

    public Vector2 spacing;
    public SceneObject? noExistMark;
    public SceneObject? selectMark;
    public bool selectMarkToBehind;
    public bool resetPosOnUpdate;

    /// <summary>Added with its sign: a gap above the first row is negative.</summary>
    public float _startMargin;

    public float _endMargin;
    public bool _forceFitToLineWidth;

    /// <summary>The elements by item. The order of the children is another once some have been hidden.</summary>
    public readonly List<UiRect> transList = [];

    public struct HideElement
    {
        /// <summary>Not drawn, and placed exactly like the parent of the drawn elements.</summary>
        public SceneObject? hideCanvas;

        public SceneObject? minAnchor;
        public SceneObject? maxAnchor;
    }

    SceneObject Drawn => (elementRect ?? contentsRect).Owner;

    SceneObject? Hidden => hideElement.hideCanvas;

    int Along => (int)axis;

    int Across => 1 - Along;

    public int ChildCount() => Drawn.Children.Count + (Hidden?.Children.Count ?? 0);

    public SceneObject? GetChild(int num) => num < Drawn.Children.Count
        ? Drawn.Children[num]
        : Hidden?.Children.ElementAtOrDefault(num - Drawn.Children.Count);

    public void UpdateList<T>(
        T elementTemplate, int count, Action<int, T>? addCallback, Action<int, T>? removeCallback = null)
        where T : Component
    {
        _scrollRect.Stop();
        _scrollRect.Enabled = false;
        if (elementNumInLine <= 0)
        {
            Log.Error($"lineGroupSize is wrong : {elementNumInLine}");
            return;
        }

        PutMarkAway();
        noExistMark?.SetActive(count == 0);
        Fill(elementTemplate, count, addCallback);
        for (int i = ChildCount() - 1; i >= count; i--)
        {
            if (count > 0) removeCallback?.Invoke(i, ElementAt<T>(i));
            spawnPool.Despawn(ElementAt<T>(i).Owner);
        }
        if (count > 0) FitContent(PlaceElements(), elementTemplate.Owner.Require<UiRect>().Size);

        _scrollRect.Enabled = true;
        HideOffScreenUI();
    }

    /// <summary>An index outside the list hides the mark.</summary>
    public void UpdateSelectMark<T>(int index, Action<T>? selectCallback) where T : class
    {
        if (selectMark is null) return;
        if (index < 0 || index >= transList.Count)
        {
            PutMarkAway();
            return;
        }

        if (Hidden is null) Move(selectMark, Drawn);
        selectMark.Require<UiRect>().AnchoredPosition = transList[index].AnchoredPosition;
        if (selectMarkToBehind) selectMark.SiblingIndex = 0;
        selectMark.SetActive(true);
        selectCallback?.Invoke(transList[index].Owner.Require<T>());
    }

    /// <summary>To be called whenever the view has scrolled.</summary>
    public void HideOffScreenUI()
    {
        if (Hidden is null) return;
        MoveWhere(visible: false, Drawn, Hidden);
        MoveWhere(visible: true, Hidden, Drawn);
    }

    public bool IsVisible(UiRect rect)
    {
        if (hideElement is not { minAnchor: { } low, maxAnchor: { } high }) return true;
        float length = rect.Size[Along] * contentsRect.Owner.WorldScale.X;
        float start = rect.Owner.Position[Along] - (axis == ListAxis.Y ? length : 0);
        return start < high.Position[Along] && low.Position[Along] < start + length;
    }

    // A menu may be scaled to nothing as it opens, and a world pose kept through that would be lost.
    static void Move(SceneObject element, SceneObject? parent) => element.SetParent(parent, keepWorldPose: false);

    T ElementAt<T>(int num) where T : Component =>
        GetChild(num)?.Require<T>() ?? throw new ArgumentOutOfRangeException(nameof(num));

    void PutMarkAway()
    {
        if (selectMark is null) return;
        Move(selectMark, Drawn.Parent);
        selectMark.SetActive(false);
    }

    void Fill<T>(T template, int count, Action<int, T>? fill) where T : Component
    {
        transList.Clear();
        for (int i = 0, have = ChildCount(); i < count; i++)
        {
            var element = i < have ? ElementAt<T>(i) : spawnPool.Spawn(template, Hidden ?? Drawn);
            fill?.Invoke(i, element);
            transList.Add(element.Owner.Require<UiRect>());
        }
    }

    /// <summary>Returns the size that they cover. The cursor runs rightwards and downwards.</summary>
    Vector2 PlaceElements()
    {
        var cursor = spacing / 2;
        if (elementNumInLine == 1) cursor[Across] = 0;
        cursor[Along] += axis == ListAxis.Y ? -_startMargin : _startMargin;
        float lineStart = cursor[Across];
        float lineSize = 0;
        var extent = Vector2.Zero;
        foreach (var (i, element) in transList.Index())
        {
            element.AnchoredPosition = cursor with { Y = -cursor.Y };
            extent = Vector2.Max(extent, cursor + element.Size + spacing / 2);
            lineSize = Math.Max(lineSize, element.Size[Along]);
            cursor[Across] += element.Size[Across] + spacing[Across];
            if ((i + 1) % elementNumInLine != 0) continue;

            cursor[Along] += lineSize + spacing[Along];
            (cursor[Across], lineSize) = (lineStart, 0);
        }
        return extent;
    }

    void FitContent(Vector2 size, Vector2 templateSize)
    {
        size[Along] += _endMargin;
        float fullLine = (templateSize[Across] + spacing[Across]) * elementNumInLine - spacing[Across];
        if (_forceFitToLineWidth) size[Across] = Math.Max(size[Across], fullLine);
        contentsRect.Size = size;

        bool centred = rectToCenterCount > 0 && transList.Count / elementNumInLine <= rectToCenterCount;
        contentsRect.Pivot = contentsRect.Pivot.WithElement(Along, centred ? 0.5f : axis == ListAxis.Y ? 1 : 0);
        if (resetPosOnUpdate) contentsRect.AnchoredPosition = contentsRect.AnchoredPosition.WithElement(Along, 0);
    }

    void MoveWhere(bool visible, SceneObject from, SceneObject to)
    {
        for (int i = from.Children.Count - 1; i >= 0; i--)
            if (IsVisible(from.Children[i].Require<UiRect>()) == visible) Move(from.Children[i], to);
    }
}
