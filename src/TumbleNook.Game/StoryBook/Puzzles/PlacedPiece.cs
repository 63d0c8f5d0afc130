using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Puzzles;

/// <summary>What makes a part of the whole picture look like a piece: its cut, and a bevel lit from the upper left.</summary>
public sealed class PlacedPiece(PieceShape shape) : FigureView(Bevel(shape.Outline))
{
    private const float BevelWidth = 6;
    private const float BevelBlur = 2;
    private const float CutWidth = 3;
    private const float FlashSeconds = 0.5f;

    private static readonly Vector2 AwayFromLight = new(3, -3.5f);

    /// <summary>It has just landed.</summary>
    public void Flash()
    {
        var flash = Add(new FigureView(new Figure(shape.Outline, new Coat(shape.Outline, Color.White))));
        flash.FadeTo(0, FlashSeconds, Ease.OutQuad).Then(flash.Destroy);
    }

    private static Figure Bevel(Curve outline) => new(
        outline,
        new Coat(outline, Color.White.WithAlpha(0.6f), BevelWidth, BevelBlur, AwayFromLight, Clipped: true),
        new Coat(outline, Palette.Ink.WithAlpha(0.45f), BevelWidth, BevelBlur, -AwayFromLight, Clipped: true),
        new Coat(outline, Palette.Ink.WithAlpha(0.4f), CutWidth));
}
