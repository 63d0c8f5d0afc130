using Autofac;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// A few taps of a level through the board's rules, on a board of its own. The rules keep their cells in collections of the
/// game's own values, whose code cannot be compiled ahead with the game: played on another thread while the world shows, it is
/// compiled there, and the frame that starts the first level does not have to.
/// </summary>
public static class BoardRehearsal
{
    private const int Taps = 3;

    /// <summary>Touches nothing of the running game, not even its random generator.</summary>
    /// <returns>The taps that the rules took.</returns>
    public static int Play(GameDictionary dictionary, LevelInfo level)
    {
        var builder = new ContainerBuilder();
        builder.RegisterModule<BlastRulesModule>();
        builder.RegisterInstance(dictionary);
        builder.RegisterInstance<IRandom>(new SeededRandom(level.Width));
        builder.RegisterInstance<IConsole>(new Unheard());
        builder.RegisterInstance<IRestrictionChecker>(new Unrestricted());
        using var container = builder.Build();
        var (controller, model) = (container.Resolve<BlastController>(), container.Resolve<BlastModel>());
        var behaviours = container.Resolve<CellBehaviourProvider>();

        controller.Start(BlastType.Default, level, [], []);
        var taken = 0;
        while (taken < Taps && controller.IsPlaying)
        {
            var playable = model.Cells.Keys.Where(IsPlayable).Take(1).ToList();
            if (playable.Count == 0 || !controller.HandleCellClicked(playable[0]))
                break;
            taken++;
        }

        return taken;

        bool IsPlayable(CellCoordinates cell) => behaviours.GetBehaviour(model.Cells[cell].CellType).CanBeCollected(cell);
    }

    /// <summary>What the rules say of a rehearsal is of no interest to anyone.</summary>
    private sealed class Unheard : IConsole
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }

        public void Error(string message)
        {
        }
    }

    private sealed class Unrestricted : IRestrictionChecker
    {
        public bool CheckRestrictions(IReadOnlyList<RestrictionData>? restrictions) => true;
    }
}
