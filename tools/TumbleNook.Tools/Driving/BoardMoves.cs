using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;

namespace TumbleNook.Tools.Driving;

/// <summary>What a player does on the board.</summary>
public static class BoardMoves
{
    extension(TestGame game)
    {
        public BlastView Board => game.WaitFor<BlastView>();

        /// <summary>
        /// Goes straight to the board with this level, or the player's current one, and waits until it takes taps.
        /// </summary>
        public BlastView StartLevel(LevelInfo? level = null)
        {
            var manager = game.Get<GameManager>();
            manager.StartLevelInfo(
                level ?? manager.CurrentLevelsManager.GetCurrentLevelInfo()!, [], [], useFirstSpawnableCellsData: true);
            game.Step();
            game.WaitForScene(SceneNames.Blast);
            return game.Board;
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
