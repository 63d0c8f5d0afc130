/*
 * Draws one hint for the loading curtain: a block of equal tiles, an arrow, the special piece they
 * leave, and a sentence with their number. ShowRandom replaces the former hint with a random one
 * among those whose restrictions the player meets. The number comes from the game dictionary, so
 * picture and text follow its data.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>
/// The curtain's reminder of how large a group leaves which special piece, drawn with the board's own pieces. It names only
/// pieces that groups already leave for this player, so it promises none that is still held back for its lesson.
/// </summary>
public sealed class LoadingHint : Column
{
    private const float TileSize = 92;

    /// <summary>
    /// Only looks and texts are fixed here; the group size is looked up by special piece when a
    /// hint is shown.
    /// </summary>
    private static readonly Hint[] Hints =
    [
        new(CellType.RocketSingle, Art.Board.Cells.Green, Art.Board.Cells.RocketSingle, Terms.LoadingHints.RocketSingle),
        new(CellType.BombSmall, Art.Board.Cells.Yellow, Art.Board.Cells.BombSmall, Terms.LoadingHints.BombSmall),
        new(CellType.RocketTriple, Art.Board.Cells.Red, Art.Board.Cells.RocketTriple, Terms.LoadingHints.RocketTriple),
        new(CellType.BombLarge, Art.Board.Cells.Blue, Art.Board.Cells.BombLarge, Terms.LoadingHints.BombLarge),
    ];

    private readonly Kit _kit;
    private readonly CellsDic _cells;
    private readonly RestrictionsDic _restrictions;
    private readonly IRestrictionChecker _player;
    private readonly IRandom _random;

    public LoadingHint(Kit kit, GameDictionary dictionary, IRestrictionChecker player, IRandom random)
        : base(Kit.Gap)
    {
        (_kit, _cells, _restrictions, _player, _random) = (kit, dictionary.CellsDic, dictionary.RestrictionsDic, player, random);
        (MinSize, Padding) = (new Vector2(Dialog.Width, 0), new Insets(0, 70, 0, 80));
    }

    public void ShowRandom()
    {
        // Cleared before the checks, so an early return leaves the column empty and not with an
        // outdated hint.
        DestroyChildren();
        Hint[] open = [.. Hints.Where(hint => _player.CheckRestrictions(_restrictions.GetSpecialCellRestrictions(hint.Special)))];
        if (open.Length == 0)
            return;
        var hint = open.GetRandom(_random);
        if (_cells.GetSpecialCellInfo(hint.Special) is not { CellsRequired: var count } special)
            return;

        // The rounded-up square root keeps the block close to a square: 5 tiles give 2.24, so 3
        // columns with rows of 3 and 2, while 9 tiles give 3 by 3.
        var group = new Grid(columns: (int)MathF.Ceiling(MathF.Sqrt(count))) { Align = Anchor.Left };
        for (var i = 0; i < count; i++)
            group.Add(_kit.Icon(hint.Tile, TileSize).With(_kit.Icon(special.SimpleCellIcon, TileSize)));
        Add(new Image(Art.Kit.Panel).Stretched(),
            _kit.Row(group, _kit.Icon(Art.Icons.Arrow, 120), _kit.Icon(hint.Result, 230)),
            _kit.Paragraph(hint.Text.Format(count)));
    }

    private sealed record Hint(CellType Special, SpriteId Tile, SpriteId Result, Term Text);
}
