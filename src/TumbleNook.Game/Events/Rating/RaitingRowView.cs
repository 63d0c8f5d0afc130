/*
 * Lays out one account as a row of place, avatar, name and score, all fixed at construction; the
 * table builds a row for each standing and passes in the click handler.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>A row of the rating table. The player's own is golden, and is the only one that answers a click.</summary>
public sealed class RaitingRowView : Button
{
    private const float Width = 792;
    private const float Height = 134;

    private static readonly SpriteId[] TopPlaceBg = [Art.Icons.Medal1, Art.Icons.Medal2, Art.Icons.Medal3];

    public RaitingRowView(int place, SpriteId avatar, AccountInfo account, Action onPlayerClicked)
        : base(Width, Height, onPlayerClicked)
    {
        (Rank, Interactable) = (place, account.IsCurrentPlayer);
        // An account with an empty name is shown as "you".
        Phrase name = account.Name.Length > 0 ? account.Name : Terms.Rating.You;
        // Places count from 1, so place 3 takes the medal at index 2 and place 4 is the first to
        // be written as a number. A place of 0 would index out of range.
        Widget badge =
            place <= TopPlaceBg.Length ? new Image(TopPlaceBg[place - 1], 104) : new Text(place, Styles.Caption.Sized(52));
        Add(new Image(account.IsCurrentPlayer ? Art.Kit.CardGold : Art.Kit.Card).Stretched(new Insets(0, 2)),
            badge.At(-Width / 2 + 70, 4),
            new Image(avatar, 100).Pinned(Anchor.Left, 134, 4),
            new Text(name, Styles.Body).Within(350).Pinned(Anchor.Left, 252, 5),
            new Text(account.CurrentScore, Styles.Number.Sized(54)).Within(150).Pinned(Anchor.Right, -32, 5));
    }

    public int Rank { get; }
}
