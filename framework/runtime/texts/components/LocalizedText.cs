namespace ZirkPackage;

/// <summary>Writes into labels. Content that names none means the label of the same object.</summary>
public abstract class LocalizedText : LocalizedComponent
{
    public Label? _richText;
    public Label? _lbl;
    public WorldLabel? _lbMesh;

    protected ILabel? FirstLabel => _richText ?? _lbl ?? (ILabel?)_lbMesh;

    protected ILabel? LastLabel => (ILabel?)_lbMesh ?? _lbl ?? _richText;

    public void AttachRichText() => _richText = Owner.Get<Label>();

    protected override void OnBuilt()
    {
        if (FirstLabel is null) (_richText, _lbMesh) = (Owner.Get<Label>(), Owner.Get<WorldLabel>());
    }

    protected void ShowOnFirst(string text, bool toUpper) =>
        FirstLabel?.Text = toUpper ? text.ToUpperInvariant() : text;

    protected void ShowOnAll(string text)
    {
        _richText?.Text = text;
        _lbl?.Text = text;
        _lbMesh?.Text = text;
    }
}

/// <summary>Shows the text of one key. An empty text changes nothing.</summary>
public abstract class KeyedText : LocalizedText
{
    [Names(NameKind.Text)] public string key = "";

    /// <summary>Shows a text as if it came from the table.</summary>
    public string value
    {
        set
        {
            if (!string.IsNullOrEmpty(value)) Show(value);
        }
    }

    public override void OnLocalize()
    {
        if (key.Length > 0) value = Localization.Get(key);
    }

    protected abstract void Show(string text);
}
