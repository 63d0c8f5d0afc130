namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The badge of a booster or a consumable: how many the player has, or a tick while it is chosen.</summary>
public sealed class BoosterCounter : Widget
{
    private const float BadgeSize = 76;

    private readonly string _emptyText;
    private readonly Text _counterText;
    private readonly Image _face;
    private readonly Widget _notSelectedGroup;
    private readonly Widget _selectedGroup;

    /// <param name="emptyText">Stands in for a count of 0, on a green badge that invites a purchase.</param>
    public BoosterCounter(string emptyText = "")
        : base(BadgeSize, BadgeSize)
    {
        _emptyText = emptyText;
        _notSelectedGroup = Add(new Row { MinSize = Size, Padding = new Insets(20, 0) }.With(
            _face = new Image().Stretched(),
            _counterText = new Text("", new TextStyle(44, Color.White)).At(0, 2)));
        _selectedGroup = Add(new Image(Art.Icons.Check, BadgeSize * 1.35f).Hidden());
    }

    public int Count
    {
        set
        {
            var isEmpty = value == 0 && _emptyText.Length > 0;
            _counterText.Content = isEmpty ? _emptyText : (Phrase)value;
            _face.Sprite = isEmpty ? Art.Kit.BadgeGreen : Art.Kit.Badge;
        }
    }

    public bool Selected
    {
        set => (_selectedGroup.Active, _notSelectedGroup.Active) = (value, !value);
    }
}
