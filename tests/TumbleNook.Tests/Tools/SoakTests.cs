/*
 * Checks that the random player of SoakRun notices faults and can repeat a run from its seed.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui;
using TumbleNook.Tools.Soak;

namespace TumbleNook.Tests.Tools;

public sealed class SoakTests
{
    /// <summary>
    /// Each key is a part of the complaint expected and each value plants its cause. The exception
    /// is thrown from a timer, so it surfaces during play and not while it is planted.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Faults = new()
    {
        ["DivideByZeroException"] = game => game.Stage.After(0.1f, () => throw new DivideByZeroException()),
        ["An error was logged"] = game => game.Stage.Host.Console.Error("oops"),
        ["negative"] = game => game.Get<UserManager>().SetResourceValue(ResourceType.Food, -1),
        ["suspended"] = game => game.Get<SaveManager>().SaveEnabled = false,
        ["no longer be reached"] = game =>
            game.Stage.Root.Add(new Canvas(Depths.System)).Add(new Box(Color.Clear).Stretched().Blocking()),
    };

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void ItNoticesAPlantedFault(string complaint)
    {
        using var game = SavedGames.PastTheStory();
        Faults[complaint](game);

        // The low limit on actions makes the run give up soon when the blocking box keeps it from
        // getting home.
        var fault = new SoakRun(game, new SeededRandom(1)) { MostActionsToGetHome = 20 }.Attempt(run => run.Wander(frames: 30));

        Assert.Contains(complaint, fault);
    }

    [Fact]
    public void ASeedPlaysTheSameGameEachTime()
    {
        var (first, second) = (SoakRun.Play(seed: 2, frames: 1000), SoakRun.Play(seed: 2, frames: 1000));

        // Without this check, two runs that broke in the same way would also pass as equal.
        Assert.Null(first.Fault);
        Assert.Equal(first.ToString(), second.ToString());
    }
}
