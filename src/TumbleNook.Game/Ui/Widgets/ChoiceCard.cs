using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>One option of a <see cref="ChoicePanel"/>: a picture on a card that turns gold when picked.</summary>
public abstract class ChoiceCard : Button
{
    private readonly Image _tick;

    protected ChoiceCard(Kit kit, float iconSize)
        : base(296, 310)
    {
        Face = Add(kit.Card(Size.X, Size.Y));
        Icon = Face.Add(kit.Icon(default, iconSize));
        _tick = Add(kit.Icon(Art.Icons.Check, 96).Pinned(Anchor.TopRight, 14, 18).Hidden());
    }

    public bool Selected
    {
        get => _tick.Active;
        set => (_tick.Active, Face.Sprite) = (value, value ? Art.Kit.CardGold : Art.Kit.Card);
    }

    protected Image Face { get; }

    protected Image Icon { get; }
}
