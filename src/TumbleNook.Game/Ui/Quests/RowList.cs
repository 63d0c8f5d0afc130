using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A sunken, scrolling tray of rows, with a few words for when it is empty.</summary>
public sealed class RowList : Image
{
    private const float Margin = 16;

    private readonly Text _emptyLabel;

    public RowList(Kit kit, float height, Term whenEmpty)
        : base(Art.Kit.Well, Kit.ContentWidth, height)
    {
        Rows = new Column(Margin / 2) { Padding = new Insets(0, Margin / 2) };
        Add(new ScrollView(Kit.ContentWidth, height - Margin, Rows));
        _emptyLabel = Add(kit.Paragraph(whenEmpty, Kit.ContentWidth - 120).Hidden());
    }

    public Column Rows { get; }

    public bool IsEmpty
    {
        set => _emptyLabel.Active = value;
    }
}
