/*
 * Restyles one label for the current language. Init records the label's look before the first
 * change, and OnLocalize works out each new look from that record, never from what the label shows
 * now, so switching languages back and forth does not add up.
 */
namespace ZirkPackage;

public enum TextType { TextType, TextMeshType, RichTextUI, RichTextMesh }

/// <summary>Gives its object's label each language's font, size and spacing; its own options come first.</summary>
public class FontReplace : LocalizedComponent
{
    public string defaultLanCode = Localization.SourceLanguage;
    public LocalOption[] opt = [];

    ILabel? _label;
    Look _authored;

    public virtual TextType textType => _label switch
    {
        WorldLabel => _label.Rich ? TextType.RichTextMesh : TextType.TextMeshType,
        _ => _label is { Rich: true } ? TextType.RichTextUI : TextType.TextType,
    };

    protected override bool WaitsForStart => false;

    /// <summary>
    /// Run it only while the label still has its authored look. Recorded after a factor of 0.5, a
    /// size of 20 would count as 10 and next shrink to 5.
    /// </summary>
    public void Init()
    {
        _label = FindLabel();
        if (_label is not null) _authored = new Look(_label.Font, _label.Edge, _label.FontSize, _label.LineSpacing);
    }

    public LocalOption GetOpt(string localCode) => LocalOption.Find(opt, localCode);

    public (LocalOption Prime, LocalOption Own) GetLocalOpt() =>
        (Localization.currentOption, GetOpt(Localization.language));

    public override void OnLocalize()
    {
        if (_label is null) Init();
        if (_label is null) return;

        var look = Localization.language == defaultLanCode ? _authored : LocalLook();
        (_label.Font, _label.Edge, _label.LineSpacing) = (look.Font, look.Edge, look.LineSpacing);
        // Sizes are cut to whole numbers, the authored one too: 15 at a factor of 0.9 becomes 13.
        _label.FontSize = MathF.Floor(look.Size);
    }

    protected virtual ILabel? FindLabel() => Owner.Get<ILabel>();

    /// <summary>
    /// Zero means not set: own 0 and prime 1.2 give 1.2. The size is multiplied by the result,
    /// while line spacing is replaced by it.
    /// </summary>
    static float FirstPositive(float own, float prime, float otherwise) =>
        own > 0 ? own : prime > 0 ? prime : otherwise;

    /// <summary>
    /// Plain labels keep their authored edge. Plain world labels take their edge from the prime
    /// option, and only if that has a font. Rich ones take fontAsset from their own option only if
    /// its font is set.
    /// </summary>
    Look LocalLook()
    {
        var (prime, own) = GetLocalOpt();
        var (font, edge) = textType switch
        {
            TextType.TextType => (own.font ?? prime.font, null),
            TextType.TextMeshType => (own.font ?? prime.font, prime.font is null ? null : prime.fontMat),
            _ => ((own.font is null ? prime : own).fontAsset, own.fontMat),
        };
        return new Look(
            font ?? _authored.Font,
            edge ?? _authored.Edge,
            _authored.Size * FirstPositive(own.defaultFontScale, prime.defaultFontScale, 1),
            FirstPositive(own.defaultLineSpacing, prime.defaultLineSpacing, _authored.LineSpacing));
    }

    readonly record struct Look(FontFace Font, TextEdge? Edge, float Size, float LineSpacing);
}

/// <summary>The same for a label in the world only.</summary>
public class FontReplaceTextMesh : FontReplace
{
    /// <summary>Its label takes the plain text mesh's font and edge, rich or not.</summary>
    public override TextType textType => TextType.TextMeshType;

    protected override ILabel? FindLabel() => Owner.Get<WorldLabel>();

    protected override void OnCreate() => Init();
}
