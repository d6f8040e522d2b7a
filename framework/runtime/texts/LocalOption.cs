namespace ZirkPackage;

/// <summary>How labels look in one language. A factor of 0 leaves what it scales alone.</summary>
public struct LocalOption
{
    public string? localCode;
    public FontFace? font;
    public TextEdge? fontMat;

    /// <summary>The font of labels with rich text.</summary>
    public FontFace? fontAsset;

    public float defaultFontScale;
    public float defaultLineSpacing;
    public bool isRTL;

    public static LocalOption Null => default;

    internal static LocalOption Find(LocalOption[]? options, string? localCode) =>
        Array.Find(options ?? [], option => option.localCode == localCode);
}
