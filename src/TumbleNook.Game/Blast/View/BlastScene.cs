using Autofac;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View;

/// <summary>The board's screen: the landscape, the board, and the interface over both.</summary>
public sealed class BlastScene : Node
{
    public BlastScene(
        AssetLibrary assets,
        BlastBackground background,
        BoardCamera camera,
        BlastView board,
        BlastHud hud,
        BlastGoalsAnimator goalsAnimator,
        RainbowSpawnAnimator rainbowSpawnAnimator,
        TutorialView tutorial,
        BlastControls controls,
        GameOverOverlay gameOverOverlay)
    {
        // Read behind the curtain, so that the first explosion does not stutter.
        assets.Preload([Rigs.Board.Pop, Rigs.Board.RocketSingle, Rigs.Board.BlastSmall, Rigs.Board.BlastLarge]);
        hud.Add(controls);
        Add(
            new Canvas(Depths.Backdrop).With(background.Stretched()),
            camera.With(board),
            new Canvas(Depths.SceneUi).With(hud.Stretched(), tutorial.Stretched(), goalsAnimator, rainbowSpawnAnimator),
            gameOverOverlay);
    }

    /// <summary>What the views of one load of the scene share.</summary>
    public static void Install(ContainerBuilder builder) =>
        builder.RegisterTypes(
                typeof(BoardCamera), typeof(BoardGeometry), typeof(BoardPieces), typeof(BlastAnimationsContainer),
                typeof(ActionQueue), typeof(ActionPlayer), typeof(GroupSizeHints), typeof(CellViewServices), typeof(BlastView),
                typeof(BlastHud), typeof(BlastGoalsAnimator), typeof(RainbowSpawnAnimator))
            .SingleInstance();
}
