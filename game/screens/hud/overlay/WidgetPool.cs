namespace ZirkPackage.Brasswick;

/// <summary>Copies of one widget. Those not in use are parked, so a burst of shots makes no new objects.</summary>
sealed class WidgetPool<T>(T template, SceneObject parent) where T : Component
{
    readonly Queue<T> _parked = [];

    public List<T> InUse { get; } = [];

    public T Take()
    {
        T widget = _parked.TryDequeue(out T? parked) ? parked : Grow();
        widget.Owner.SetActive(true);
        InUse.Add(widget);
        return widget;
    }

    T Grow()
    {
        using (FirstUse.Begin()) return template.Owner.Clone(parent).Require<T>();
    }

    /// <summary>The widget in use that belongs to the owner. A static key keeps the search from allocating.</summary>
    public T? Find<TOwner>(Func<T, TOwner?> key, TOwner owner) where TOwner : class
    {
        foreach (T widget in InUse)
        {
            if (key(widget) == owner) return widget;
        }
        return null;
    }

    public void Release(T? widget)
    {
        if (widget is null || !InUse.Remove(widget)) return;
        widget.Owner.SetActive(false);
        _parked.Enqueue(widget);
    }

    public void ReleaseAll()
    {
        while (InUse.Count > 0) Release(InUse[^1]);
    }
}
