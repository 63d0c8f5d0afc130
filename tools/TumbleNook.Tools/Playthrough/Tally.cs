using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

/// <summary>Counts what the game itself reports, over all the runs of a journey.</summary>
public sealed class Tally
{
    public int Wins { get; private set; }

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
        game.Get<GameManager>().LevelWonEvent += _ => Wins++;
        game.Get<GameManager>().LevelLostEvent += _ => Losses++;
        game.Get<QuestsManager>().QuestCompletedEvent += (_, _) => Quests++;
        game.Get<QuestsManager>().ChapterCompletedEvent += _ => Chapters++;
        game.Get<WorldController>().ObjectBuiltEvent += _ => Builds++;
        game.Get<WorldController>().ObjectRebuiltEvent += (_, _, _) => Rebuilds++;
        game.Get<WorldController>().PetFedEvent += (_, _, _) => Feedings++;
        game.Get<WorldTutorialController>().TutorialCompletedEvent += type => Tutorials.Add(type);
    }

    public override string ToString() =>
        $"{Chapters} chapters, {Quests} quests, {Wins} levels won and {Losses} lost, {Builds} builds, {Rebuilds} rebuilds, " +
        $"{Feedings} feedings, {Tutorials.Count} tutorials, {Restarts} restarts";
}
