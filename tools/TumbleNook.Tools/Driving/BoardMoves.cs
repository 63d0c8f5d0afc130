using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Ui;

namespace TumbleNook.Tools.Driving;

/// <summary>What a player does on the board.</summary>
public static class BoardMoves
{
    /// <summary>Long enough for the scene and anything that covers its loading.</summary>
    private const float LoadSeconds = 10;

    extension(TestGame game)
    {
        public BlastView Board => game.WaitFor<BlastView>();

        /// <summary>Goes straight to the board with this level, or the player's current one, and waits until it takes taps.</summary>
        public BlastView StartLevel(LevelInfo? level = null)
        {
            var manager = game.Get<GameManager>();
            manager.StartLevelInfo(level ?? manager.CurrentLevelsManager.GetCurrentLevelInfo()!, [], [], useFirstSpawnableCellsData: true);
            game.Step();
            var board = game.Board;
            game.WaitUntil(
                () => game.Stage.Input.HitTest(board.ScreenPosition)?.Closest<GlobalCanvas>() == null, "the board to be uncovered", LoadSeconds);
            return board;
        }

        public Vector2 ScreenPointOf(CellCoordinates square)
        {
            var board = game.Board;
            return board.Closest<Camera>()!.WorldToScreen(board.WorldPosition + board.CalcCellPosition(square));
        }

        /// <summary>Taps a square and waits until the board takes the next tap.</summary>
        public void TapCell(CellCoordinates square)
        {
            game.Host.Click(game.ScreenPointOf(square));
            game.WaitForBoard();
        }

        public void TapCell(int x, int y) => game.TapCell(new CellCoordinates(x, y));

        public void WaitForBoard()
        {
            var board = game.Board;
            game.WaitUntil(() => !board.IsPlayingAnimation, "the board to come to rest");
        }
    }
}
