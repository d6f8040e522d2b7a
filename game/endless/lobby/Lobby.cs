namespace ZirkPackage.Brasswick;

/// <summary>What the screens of the endless lobby have in common.</summary>
static class Lobby
{
    public static InfinityGameData Progress => InfinityGameData.Instance;

    public static PrefInfinity Tuning => PrefInfinity.Instance;

    public static void SaveNow()
    {
        Till.MarkSave();
        GameCoreState.SaveUserData();
    }

    public static void Earn(Cost reward)
    {
        Wallet.Instance.AddCredit(reward);
        Till.MarkSave();
    }

    public static void Refuse(string textKey) =>
        ToasterMessage.Instance.PopMessage(Localization.Get(textKey), null, "warn");

    public static void OfferVideo(string titleKey, string message, Action onYes) => Dialogue.Show(
        new ModalContents
        {
            title = Localization.Get(titleKey),
            message = message,
            yesCaption = Localization.Get("yes"),
            noCaption = Localization.Get("no"),
            yesCallback = onYes,
        },
        Dialogue.Reward);

    /// <summary>A question whose yes button shows the price. The other arguments are text keys.</summary>
    public static void OfferPurchase(string title, string message, Cost price, string refusal, Action onYes) =>
        Dialogue.Show(new ModalContents
        {
            title = Localization.Get(title),
            message = Localization.Get(message),
            yesCaption = price.ToString(false),
            noCaption = Localization.Get(refusal),
            yesCallback = onYes,
        });

    /// <summary>Gives each item a cell, and hides the cells that are left over.</summary>
    public static void Fill<TCell, TItem>(TCell[] cells, IReadOnlyList<TItem> items, Action<TCell, TItem> show)
        where TCell : Component
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.Owner.SetActive(index < items.Count);
            if (index < items.Count) show(cell, items[index]);
        }
    }

    /// <summary>Brings a distance from the list's start to the middle of its view, as far as the ends allow.</summary>
    public static void CentreOn(this UIElementList list, float distance)
    {
        float view = list._scrollRect.Viewport.Require<UiRect>().Height;
        float slack = Math.Max(0, list.contentsRect.Height - view);
        list.contentsRect.AnchoredPosition = new Vector2(0, Math.Clamp(distance - view / 2, 0, slack));
        list.HideOffScreenUI();
    }

    /// <summary>Scrolls to an item and puts the mark on its cell, starting the mark's animation anew.</summary>
    public static void Focus(this UIScrollList list, int index, SceneObject mark)
    {
        list.ScrollToIndex(index);
        mark.SetActive(false);
        if (list.FindCellInCache(index) is not Component cell) return;
        mark.MoveOnto(cell.Owner);
        mark.SetActive(true);
    }

    /// <summary>Both must be anchored alike, in parents that cover each other.</summary>
    public static void MoveOnto(this SceneObject element, SceneObject place) =>
        element.Require<UiRect>().AnchoredPosition = place.Require<UiRect>().AnchoredPosition;

    /// <summary>For an arrow that points right at rest.</summary>
    public static void PointSortArrow(SceneObject arrow, bool descending) =>
        arrow.LocalEuler = new Vector3(0, 0, descending ? -90 : 90);

    public static IOrderedEnumerable<T> Ordered<T>(this IEnumerable<T> items, Func<T, double> key, bool descending) =>
        descending ? items.OrderByDescending(key) : items.OrderBy(key);
}
