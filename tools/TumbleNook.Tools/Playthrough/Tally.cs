/*
 * Adds up wins, losses, quests, builds and the like from the events a running game raises. Listen
 * attaches the handlers to one run, while the counts live here and so carry on over a restart.
 * Restarts has no event behind it and is set from outside.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

/// <summary>Counts what the game itself reports, over all the runs of a journey.</summary>
public sealed class Tally
{
    /// <summary>
    /// Both sums grow at main wins only, by one per pet: two wins with three pets each add 6. The
    /// ratio is therefore a share of sightings, not of different pets.
    /// </summary>
    private int _petsSeen;
    private int _petsSeenFed;

    public int Wins { get; private set; }

    public int BonusWins { get; private set; }

    public int EndlessWins { get; private set; }

    public int AllWins => Wins + BonusWins + EndlessWins;

    public int Losses { get; private set; }

    public int Quests { get; private set; }

    public int Chapters { get; private set; }

    public int Builds { get; private set; }

    public int Rebuilds { get; private set; }

    public int Feedings { get; private set; }

    public int Restarts { get; set; }

    public SortedSet<WorldTutorialType> Tutorials { get; } = [];

    /// <summary>Call it for each run of the game.</summary>
    public void Listen(TestGame game)
    {
        // The world is looked up when the win happens, so the pets are counted as they are then.
        // Nothing unsubscribes, so a second call for the same run would count double.
        game.Get<GameManager>().LevelWonEvent += won => CountWin(won.BlastType, game.Get<WorldModel>());
        game.Get<GameManager>().LevelLostEvent += _ => Losses++;
        game.Get<QuestsManager>().QuestCompletedEvent += (_, _) => Quests++;
        game.Get<QuestsManager>().ChapterCompletedEvent += _ => Chapters++;
        game.Get<WorldController>().ObjectBuiltEvent += _ => Builds++;
        game.Get<WorldController>().ObjectRebuiltEvent += (_, _, _) => Rebuilds++;
        game.Get<WorldController>().PetFedEvent += (_, _, _) => Feedings++;
        game.Get<WorldTutorialController>().TutorialCompletedEvent += type => Tutorials.Add(type);
    }

    /// <summary>
    /// Max keeps the division valid before the first main win, when no pet has been seen. The
    /// percentage rounds down: 5 fed of 7 seen gives 71.
    /// </summary>
    public override string ToString() =>
        $"{Chapters} chapters, {Quests} quests, {Wins} main, {BonusWins} bonus and {EndlessWins} endless levels won, " +
        $"{Losses} lost, {Builds} builds, {Rebuilds} rebuilds, {Feedings} feedings " +
        $"(at a main win {100 * _petsSeenFed / Math.Max(_petsSeen, 1)}% of the pets were fed), " +
        $"{Tutorials.Count} tutorials, {Restarts} restarts";

    private void CountWin(BlastType type, WorldModel world)
    {
        switch (type)
        {
            case BlastType.Endless:
                EndlessWins++;
                break;
            case BlastType.Bonus:
                BonusWins++;
                break;
            default:
                Wins++;
                _petsSeen += world.Pets.Count;
                _petsSeenFed += world.Pets.Count(pet => !pet.IsHungry);
                break;
        }
    }
}
