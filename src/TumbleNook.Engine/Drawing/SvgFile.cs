/*
 * Reads an SVG in two stages: the constructor takes just the root's attributes to learn the size,
 * and Document loads the whole tree at its first use and keeps it. Excerpt cuts sibling shapes out
 * of that tree as an SVG text of their own, with AddReferences collecting what they point to.
 * Malformed XML and bad numbers surface there as a ContentException that names the file.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace TumbleNook.Engine.Drawing;

/// <summary>An SVG source. Opening it reads only the root element, which is all that a run without pictures needs.</summary>
internal sealed partial class SvgFile
{
    private readonly string _path;
    private Dictionary<string, XElement>? _elementsById;

    public SvgFile(string path, string name)
    {
        (_path, Name) = (path, name);
        Header = Parse(ReadHeader);
        // Name is set before this, as the errors carry it. "0 0 64 32" gives 64 by 32, while a
        // missing viewBox, "5 0 64 32" or "0 0 0 32" throws.
        Size = Numbers(Header, "viewBox", 4) is [0, 0, > 0 and var width, > 0 and var height]
            ? new Vector2(width, height)
            : throw new ContentException(name, "svg", "expected viewBox=\"0 0 width height\"");
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public XElement Header { get; }

    public XElement Document => field ??= Parse(() => XElement.Load(_path));

    public static bool IsDrawn(XElement element) =>
        element.Name.LocalName is "g" or "use" or "path" or "rect" or "circle" or "ellipse" or "line" or "polygon" or "polyline";

    public string Text() => File.ReadAllText(_path);

    /// <summary>
    /// Null means that the attribute is absent; one with another count, or a word that is no
    /// number, throws.
    /// </summary>
    public float[]? Numbers(XElement element, string attribute, int count)
    {
        if (element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;
        var numbers = words.Select(
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return words.Length == count && !numbers.Any(float.IsNaN)
            ? [.. numbers]
            : throw new ContentException(
                Name, element.Attribute("id")?.Value ?? "svg", $"expected {count} number(s) in {attribute}");
    }

    public Vector2? Point(XElement element, string attribute) =>
        Numbers(element, attribute, 2) is [var x, var y] ? new(x, y) : null;

    /// <summary>
    /// A document of the same size with just these sibling shapes, the paint they inherit and what they refer to.
    /// </summary>
    public string Excerpt(XElement[] shapes)
    {
        object content = shapes;
        // Ancestors come nearest first, so each pass wraps the content in the next group out. The
        // shapes still have a parent in Document, so they are copied and the tree stays as it was.
        foreach (var group in shapes[0].Ancestors().Where(ancestor => ancestor != Document))
        {
            content = new XElement(
                group.Name, group.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "opacity")), content);
        }

        var referenced = new List<XElement>();
        foreach (var element in shapes[0].Ancestors().Concat(shapes.DescendantsAndSelf()))
            AddReferences(element, referenced);
        // A target within the shapes is already in the content, and its id would otherwise appear
        // twice.
        var definitions = referenced.Where(element => !element.AncestorsAndSelf().Any(shapes.Contains));
        return new XElement(
            Document.Name, Document.Attributes(), new XElement(Document.Name.Namespace + "defs", definitions), content)
            .ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex(@"^#(.+)$|url\(#([^)]+)\)")]
    private static partial Regex Reference();

    /// <summary>
    /// Searches each target and its descendants in turn. The list also records what was visited, so
    /// elements that refer to each other do not recurse for ever.
    /// </summary>
    private void AddReferences(XElement element, List<XElement> referenced)
    {
        _elementsById ??= Document.Descendants().Where(candidate => candidate.Attribute("id") != null)
            .DistinctBy(IdOf).ToDictionary(IdOf);
        foreach (var attribute in element.Attributes())
        {
            var match = Reference().Match(attribute.Value);
            var id = match.Groups[1].Value + match.Groups[2].Value;
            if (!_elementsById.TryGetValue(id, out var target) || referenced.Contains(target))
                continue;
            referenced.Add(target);
            foreach (var inner in target.DescendantsAndSelf())
                AddReferences(inner, referenced);
        }

        static string IdOf(XElement identified) => identified.Attribute("id")!.Value;
    }

    /// <summary>
    /// Stops after the root's attributes, so an XML error further down shows only when Document
    /// loads. Namespaced attributes, xmlns included, are left out.
    /// </summary>
    private XElement ReadHeader()
    {
        using var reader = XmlReader.Create(_path);
        reader.MoveToContent();
        var header = new XElement("svg");
        while (reader.MoveToNextAttribute())
        {
            if (reader.NamespaceURI.Length == 0)
                header.SetAttributeValue(reader.LocalName, reader.Value);
        }

        return header;
    }

    private XElement Parse(Func<XElement> read)
    {
        try
        {
            return read();
        }
        catch (XmlException problem)
        {
            throw new ContentException(Name, $"line {problem.LineNumber}", problem.Message);
        }
    }
}
