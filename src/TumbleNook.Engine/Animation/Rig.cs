namespace TumbleNook.Engine.Animation;

/// <summary>
/// An animated cut-out figure. Its origin stands at the node's position, and a clip named "Idle" plays by itself.
/// </summary>
public sealed class Rig : Widget
{
    private const string IdleClip = "Idle";

    private readonly List<(Node Node, string[] Skins)> _skinned = [];
    private readonly List<Node> _parts = [];
    private readonly RigAsset _asset;
    private readonly float _unit;

    /// <param name="height">The height of the whole document in the parent's units; its own when left out.</param>
    public Rig(AssetLibrary assets, RigId id, float? height = null)
    {
        Id = id;
        _asset = assets.Rig(id);
        _unit = height / _asset.Size.Y ?? 1;
        Size = _asset.Size * _unit;
        Pivot = new Vector2(_asset.Origin.X / _asset.Size.X, 1 - _asset.Origin.Y / _asset.Size.Y);
        Animator = Add(new Animator(_asset.Clips, _unit));
        Add(Build(_asset.Root));
        Skins = _asset.Skins;
        Animator.ClipChanged += ShowSkins;
        if (Animator.Has(IdleClip))
            Animator.Idle = IdleClip;
    }

    public RigId Id { get; }

    public Animator Animator { get; }

    /// <summary>The length of one unit of its document in its own units.</summary>
    public float Unit => _unit;

    /// <summary>The skins that are on. A part that names skins shows only while one of them is.</summary>
    public IReadOnlyList<string> Skins
    {
        get;
        set
        {
            field = value;
            ShowSkins();
        }
    }

    public Rig Wearing(params string[] skins)
    {
        Skins = skins;
        return this;
    }

    public void Play(string clip, Action? onComplete = null, bool? loop = null) => Animator.Play(clip, onComplete, loop);

    /// <summary>
    /// The parts of that name, one for each skin that has it. Their transforms are the caller's: clips add to them.
    /// </summary>
    public Node[] Parts(string name) => [.. _parts.Where(part => part.Name == name)];

    private Node Build(RigPart part)
    {
        var node = new Node { Name = part.Name };
        _parts.Add(node);
        Animator.Bind(part.Name, node, part.RestAlpha);
        if (part.Skins.Length > 0)
            _skinned.Add((node, part.Skins));

        var documentRect = Rect.Around(ToLocal(_asset.Size / 2 - part.Pivot), Size);
        foreach (var element in part.Content)
        {
            if (element is RigPart child)
                node.Add(Build(child)).LayoutOffset = ToLocal(child.Pivot - part.Pivot);
            else
                node.Add(new Picture(((RigPicture)element).Sprite, documentRect));
        }

        return node;
    }

    private Vector2 ToLocal(Vector2 documentOffset) => documentOffset * new Vector2(_unit, -_unit);

    private void ShowSkins()
    {
        var on = Animator.Current?.Skins ?? Skins;
        foreach (var (node, skins) in _skinned)
        {
            var shown = false;
            foreach (var skin in skins)
                shown |= on.Contains(skin);
            node.Active = shown;
        }
    }

    private sealed class Picture(SpriteAsset sprite, Rect rect) : Node
    {
        protected override void Draw(Painter painter) => painter.DrawSprite(sprite, rect);
    }
}
