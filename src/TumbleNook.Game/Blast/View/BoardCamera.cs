using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View;

/// <summary>Shows the level's board as large as fits between the displays above it and the controls below.</summary>
public sealed class BoardCamera : Camera
{
    // In canvas units.
    private const float RoomAbove = 470;
    private const float RoomBelow = 270;
    private const float LargestCell = 148;

    /// <summary>The board's rim and a little air, both sides together, in squares.</summary>
    private const float Margin = 0.5f;

    private readonly CameraScaler _scaler;

    public BoardCamera(ScreenSizeManager screenSizeManager)
        : base(Depths.Scene)
    {
        _scaler = Add(new CameraScaler(this, screenSizeManager, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y));
        Shaker = Add(new CameraShaker(this, _scaler));
    }

    public CameraShaker Shaker { get; }

    /// <summary>The side of a square in canvas units.</summary>
    public float CellSize { get; private set; } = LargestCell;

    /// <summary>The middle of the room that is left for the board.</summary>
    public Vector2 BoardCentre => new(0, (RoomBelow - RoomAbove) / 2 / CellSize);

    public void Frame(LevelInfo level)
    {
        var room = Canvas.ReferenceSize - new Vector2(0, RoomAbove + RoomBelow);
        var fit = room / new Vector2(level.Width + Margin, level.Height + Margin);
        CellSize = Math.Min(LargestCell, Math.Min(fit.X, fit.Y));
        _scaler.Show(Canvas.ReferenceSize / CellSize);
    }
}
