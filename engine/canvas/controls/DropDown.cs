namespace Engine.Canvas;

/// <summary>A button that shows one of several texts and unfolds into a list of them all.</summary>
public sealed class DropDown : Control, IClickHandler
{
    public List<string> Options = [];
    public required Label Caption;

    /// <summary>Shown while unfolded. A click on it that no row takes folds it again.</summary>
    public required SceneObject Sheet;

    /// <summary>An inactive button with a label, cloned beside itself for each option.</summary>
    public required Button RowTemplate;

    public Colour ChosenColour = Colour.White;
    public Signal<int> Changed = new();

    readonly List<Button> _rows = [];
    int _value;

    /// <summary>The chosen option's index. A change raises <see cref="Changed"/>, also when code makes it.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetSilently(value);
            if (_value != before) Changed.Raise(_value);
        }
    }

    /// <summary>Also brings the caption up to date after the options changed.</summary>
    public void SetSilently(int index)
    {
        _value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(_value) ?? "";
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (Sheet.IsActive) Sheet.SetActive(false);
        else if (IsUsable) Unfold();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSilently(_value);
        Sheet.SetActive(false);
    }

    void Unfold()
    {
        while (_rows.Count < Options.Count) _rows.Add(MakeRow(_rows.Count));
        for (int i = 0; i < _rows.Count; i++)
        {
            _rows[i].Owner.SetActive(i < Options.Count);
            if (i >= Options.Count || _rows[i].Owner.GetBelow<Label>() is not { } label) continue;
            label.Text = Options[i];
            label.Colour = i == _value ? ChosenColour : Caption.Colour;
        }
        Sheet.SetActive(true);
    }

    Button MakeRow(int index)
    {
        var row = RowTemplate.Owner.Clone(RowTemplate.Owner.Parent).Require<Button>();
        row.Owner.Name = $"option{index}";
        row.Click.Add(() =>
        {
            Sheet.SetActive(false);
            Value = index;
        });
        return row;
    }
}
