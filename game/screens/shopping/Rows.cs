namespace ZirkPackage.Brasswick;

/// <summary>The layout of a short list that is made anew each time: one column of rows at a fixed pitch.</summary>
readonly record struct Rows(float Top, float Pitch)
{
    public float HeightOf(int count) => Top + Pitch * count;

    /// <summary>Replaces the holder's children with a copy of the template for each item.</summary>
    public List<TRow> Fill<TRow, TItem>(
        SceneObject holder, TRow template, IEnumerable<TItem> items, Action<TRow, TItem> show)
        where TRow : Component
    {
        holder.ClearImmediate();
        List<TRow> rows = [];
        foreach (TItem item in items)
        {
            SceneObject copy = template.Owner.Clone(holder);
            copy.SetActive(true);
            copy.Require<UiRect>().SetParentAndAnchoredPos(holder, new Vector2(0, -HeightOf(rows.Count)));
            rows.Add(copy.Require<TRow>());
            show(rows[^1], item);
        }
        return rows;
    }
}
