using System.Xml.Linq;

namespace TumbleNook.Engine.Animation;

/// <summary>
/// A figure's SVG cut into a tree of parts. Coordinates are the document's: y runs down. Each picture keeps the text of its own
/// excerpt, and the parsed document is let go once it is cut: the figures met in a long sitting would otherwise keep theirs.
/// </summary>
internal sealed class RigAsset
{
    public RigAsset(SvgFile file, IReadOnlyList<Clip> clips)
    {
        var root = file.Document;
        (Size, Clips) = (file.Size, clips);
        Origin = file.Point(root, "data-origin") ?? file.Size / 2;
        Skins = Words(root, "data-skins");
        Root = new RigPart("root", Origin, [], 1, Cut(file, root));
    }

    public Vector2 Size { get; }

    public Vector2 Origin { get; }

    public string[] Skins { get; }

    public RigPart Root { get; }

    public IReadOnlyList<Clip> Clips { get; }

    private static bool IsPart(XElement element) =>
        element.Name.LocalName == "g" && (element.Attribute("data-pivot") ?? element.Attribute("data-skin")) != null;

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    // Shapes between two parts become one picture, so the document's own stacking is kept.
    private List<RigElement> Cut(SvgFile file, XElement group)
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
                file.Point(element, "data-pivot") ?? Origin,
                Words(element, "data-skin"),
                file.Numbers(element, "opacity", 1)?[0] ?? 1,
                Cut(file, element)));
        }

        EndPicture();
        return content;

        void EndPicture()
        {
            if (shapes.Count > 0 && file.Excerpt([.. shapes]) is var excerpt)
                content.Add(new RigPicture(new SpriteAsset(file.Name, Size, null, () => excerpt)));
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
