using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>
/// The SVG files of a folder, as sprites: one for each symbol. A symbol takes from its file's root the attributes that
/// it lacks, and may refer to an id of any of the files. Each symbol is parsed once, and painted at any size from that.
/// </summary>
public sealed partial class IconSheets
{
    static readonly XNamespace SvgSpace = "http://www.w3.org/2000/svg";
    static readonly string[] FrameAttributes = ["id", "viewBox", "width", "height", "data-border", "data-largest"];

    readonly Dictionary<string, XElement> _elements = [];
    readonly List<Sprite> _sprites = [];
    readonly List<Lazy<SKPicture?>> _drawings = [];

    public IconSheets(string folder)
    {
        foreach (string file in Library.Files(folder, ".svg")) Read(file);
        foreach (var element in _elements.Values)
        {
            foreach (string id in References(element).Where(id => !_elements.ContainsKey(id)))
                Report(element, $"nothing has the id '{id}'");
        }
    }

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>
    /// Parses every symbol on another thread, since parsing is most of the cost of painting. The tree is only read, and a
    /// symbol that is painted first is parsed by the painter.
    /// </summary>
    public void ParseAhead()
    {
        Lazy<SKPicture?>[] drawings = [.. _drawings];
        Task.Run(() =>
        {
            foreach (var drawing in drawings) _ = drawing.Value;
        });
    }

    void Read(string file)
    {
        try
        {
            var sheet = XDocument.Parse(Library.Text(file)!, LoadOptions.SetLineInfo);
            sheet.AddAnnotation(file);
            foreach (var element in sheet.Descendants()) Add(element);
        }
        catch (XmlException error)
        {
            Mistakes.Report(new Source(file, error.LineNumber), error.Message);
        }
    }

    void Add(XElement element)
    {
        if ((string?)element.Attribute("id") is not { } id) return;
        if (!_elements.TryAdd(id, element)) Report(element, $"the id '{id}' is taken");
        else if (element.Name == SvgSpace + "symbol") AddSprite(id, element);
    }

    void AddSprite(string name, XElement symbol)
    {
        if (Numbers(symbol, "viewBox") is not [_, _, > 0, > 0] view)
        {
            Report(symbol, "a symbol or its file needs a viewBox");
            return;
        }
        var size = Numbers(symbol, "width") is [var width]
            ? new Vector2(width, width * view[3] / view[2])
            : new Vector2(view[2], view[3]);
        var border = Numbers(symbol, "data-border") switch
        {
            [var all] => new SpriteBorder(all, all, all, all),
            [var left, var top, var right, var bottom] => new SpriteBorder(left, top, right, bottom),
            _ => default,
        };
        int largest = Numbers(symbol, "data-largest") is [> 0 and var pixels] ? (int)pixels : Sprite.LongestSide;
        var drawing = new Lazy<SKPicture?>(() => Parse(symbol, view));
        SpritePainter painter = (pixels, across, down) => Paint(drawing.Value, view, pixels, across, down);
        _drawings.Add(drawing);
        _sprites.Add(new Sprite(name, size, painter, border, largest));
    }

    /// <summary>A picture of its own: the parser's document, which is many times larger, is let go.</summary>
    SKPicture? Parse(XElement symbol, float[] view)
    {
        using var svg = new SKSvg();
        if (svg.FromSvg(Standalone(symbol, view).ToString(SaveOptions.DisableFormatting)) is not { } parsed) return null;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    static void Paint(SKPicture? picture, float[] view, uint[] pixels, int width, int height) =>
        PixelCanvas.Draw(pixels, width, height, canvas =>
        {
            canvas.Scale(width / view[2], height / view[3]);
            if (picture is not null) canvas.DrawPicture(picture);
        });

    /// <summary>A document of the symbol and only what it refers to: parsing is most of the cost of painting.</summary>
    XElement Standalone(XElement symbol, float[] view)
    {
        var styles = symbol.Attributes().UnionBy(symbol.Document!.Root!.Attributes(), each => each.Name).Where(IsStyle);
        var drawing = new XElement(SvgSpace + "g", styles, symbol.Elements());
        var needed = References(drawing).Distinct().ToList();
        var definitions = new XElement(SvgSpace + "defs");
        for (int i = 0; i < needed.Count; i++)
        {
            if (!_elements.TryGetValue(needed[i], out var element)) continue;
            definitions.Add(element.Name == symbol.Name ? AsGroup(element) : element);
            needed.AddRange(References(element).Except(needed).ToList());
        }
        return new XElement(
            SvgSpace + "svg",
            new XAttribute("viewBox", string.Join(' ', view)),
            new XAttribute("width", view[2]),
            new XAttribute("height", view[3]),
            definitions,
            drawing);
    }

    static XElement AsGroup(XElement symbol) =>
        new(SvgSpace + "g", symbol.Attribute("id"), symbol.Attributes().Where(IsStyle), symbol.Elements());

    static bool IsStyle(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration && !FrameAttributes.Contains(attribute.Name.LocalName);

    static float[] Numbers(XElement symbol, string attribute) =>
    [
        .. ((string?)(symbol.Attribute(attribute) ?? symbol.Document!.Root!.Attribute(attribute)) ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, out float number) ? number : 0),
    ];

    static IEnumerable<string> References(XElement element) => element.DescendantsAndSelf().Attributes()
        .Select(attribute => attribute.Name.LocalName == "href"
            ? attribute.Value.TrimStart('#')
            : UrlReference().Match(attribute.Value).Groups[1].Value)
        .Where(id => id.Length > 0);

    static void Report(XElement element, string message) => Mistakes.Report(
        new Source(element.Document!.Annotation<string>()!, ((IXmlLineInfo)element).LineNumber), message);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
