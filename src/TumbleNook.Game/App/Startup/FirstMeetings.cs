using Autofac;
using TumbleNook.Game.App.Composition;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// The views of a new player's first minutes, met by the container ahead of their first resolve (see
/// <see cref="ConstructorGraph"/>), each in a scope like the one that will make it, in the order they first show.
/// </summary>
public static class FirstMeetings
{
    /// <summary>What the opening quest's script plays, in its world scene.</summary>
    private static readonly Type[] OpeningScript =
    [
        typeof(CameraMoveActionView), typeof(CharacterAddActionView), typeof(GameCharacterView), typeof(PauseActionView),
        typeof(HideTitleActionView), typeof(CharacterPlayAnimationActionView), typeof(DialogActionView),
        typeof(TextInputActionView), typeof(WorldObjectSetStateActionView), typeof(CharacterMoveActionView),
        typeof(CharacterRotateActionView), typeof(CharacterLookAtActionView), typeof(CharacterSetStateActionView),
        typeof(CharacterResetStatesActionView),
    ];

    /// <summary>The level window, made from the root as every window is, and what it makes for its card.</summary>
    private static readonly Type[] LevelWindow =
        [typeof(StartLevelWindow), typeof(CollectCellGoalView), typeof(StartLevelBooster)];

    /// <summary>The board's scene, and what it and the first level make: the HUD's parts, cells, pops, goals' flights.</summary>
    private static readonly Type[] FirstBoard =
    [
        typeof(BlastScene), typeof(BlastLevelNumTextField), typeof(UseConsumableButton), typeof(BackButton),
        typeof(SimpleCellView), typeof(SimpleCellDestroyAnimation), typeof(GoalProjectile),
    ];

    /// <summary>The windows of the first win and of the return to the world, with their parts.</summary>
    private static readonly Type[] LaterWindows =
    [
        typeof(BlastWonWindow), typeof(WinRewardView), typeof(QuestsWindow), typeof(ChapterHeader), typeof(QuestsListView),
        typeof(QuestItem), typeof(PetsListView), typeof(FeedProgressView), typeof(FeedProgressRewardRenderer),
        typeof(PetCollectionView),
    ];

    /// <summary>Makes nothing. A throwaway scope stands for each scene; the registrations met are the root's.</summary>
    /// <returns>How many services it asked for.</returns>
    public static int Meet(ILifetimeScope root) =>
        MeetIn(root, WorldInstaller.InstallBindings, OpeningScript)
        + ConstructorGraph.Meet(root.ComponentRegistry, LevelWindow)
        + MeetIn(root, BlastScene.Install, FirstBoard)
        + ConstructorGraph.Meet(root.ComponentRegistry, LaterWindows);

    private static int MeetIn(ILifetimeScope root, Action<ContainerBuilder> install, IEnumerable<Type> types)
    {
        using var scene = root.BeginLifetimeScope(install);
        return ConstructorGraph.Meet(scene.ComponentRegistry, types);
    }
}
