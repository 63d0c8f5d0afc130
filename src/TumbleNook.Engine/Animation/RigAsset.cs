using System.Xml.Linq;

namespace TumbleNook.Engine.Animation;

/// <summary>A figure's SVG cut into a tree of parts. Coordinates are the document's: y runs down.</summary>
internal sealed class RigAsset
{
    private readonly SvgFile _file;

    public RigAsset(SvgFile file, IReadOnlyList<Clip> clips)
    {
        _file = file;
        var root = file.Document;
        Clips = clips;
        Origin = file.Point(root, "data-origin") ?? file.Size / 2;
        Skins = Words(root, "data-skins");
        Root = new RigPart("root", Origin, [], 1, Cut(root));
    }

    public Vector2 Size => _file.Size;

    public Vector2 Origin { get; }

    public string[] Skins { get; }

    public RigPart Root { get; }

    public IReadOnlyList<Clip> Clips { get; }

    private static bool IsPart(XElement element) =>
        element.Name.LocalName == "g" && (element.Attribute("data-pivot") ?? element.Attribute("data-skin")) != null;

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    // Shapes between two parts become one picture, so the document's own stacking is kept.
    private List<RigElement> Cut(XElement group)
    {
        var content = new List<RigElement>();
        var shapes = new List<XElement>();
        foreach (var element in group.Elements().Where(SvgFile.IsDrawn))
        {
            if (!element.DescendantsAndSelf().Any(IsPart))
            {
                shapes.Add(element);
                continue;
            }

            EndPicture();
            content.Add(new RigPart(
                (element.Attribute("id")?.Value ?? "").Split('@')[0],
                _file.Point(element, "data-pivot") ?? Origin,
                Words(element, "data-skin"),
                _file.Numbers(element, "opacity", 1)?[0] ?? 1,
                Cut(element)));
        }

        EndPicture();
        return content;

        void EndPicture()
        {
            if (shapes.ToArray() is { Length: > 0 } excerpt)
                content.Add(new RigPicture(new SpriteAsset(_file.Name, Size, null, () => _file.Excerpt(excerpt))));
            shapes.Clear();
        }
    }
}

internal abstract record RigElement;

internal sealed record RigPicture(SpriteAsset Sprite) : RigElement;

internal sealed record RigPart(string Name, Vector2 Pivot, string[] Skins, float RestAlpha, List<RigElement> Content) : RigElement
{
    public IEnumerable<SpriteAsset> Sprites =>
        Content.SelectMany(element => element is RigPart part ? part.Sprites : [((RigPicture)element).Sprite]);
}
