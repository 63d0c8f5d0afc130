using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A card with a picture, a title and a green button: a quest or a pet.</summary>
public abstract class ListRow : Widget
{
    private const float Width = 788;
    private const float Height = 210;

    protected ListRow(Kit kit, Phrase action)
        : base(Width, Height) =>
        Add(Card = kit.Card(Width, Height).With(
            Icon = kit.Icon(default, 160).Pinned(Anchor.Left, 20, 6),
            Title = new Text("", Styles.Body.Sized(42) with { Align = TextAlign.Left })
                .Wrapped(340, 170).Pinned(Anchor.Left, 194, 6),
            Button = kit.Button(action, Tone.Go, null, 230, 120).Pinned(Anchor.Right, -20, 4)));

    public TextButton Button { get; }

    protected Image Card { get; }

    protected Image Icon { get; }

    protected Text Title { get; }
}
