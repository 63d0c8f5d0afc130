/*
 * Plays bonus runs in the real game and checks the blast type, the theme and what gets paid. A run
 * begins through a bought feeding, a direct StartPetBlast call or, past the last level, the play
 * button; its levels are then won, lost or left. Begin must come before anything that reads Runs
 * or _paid, because it starts the game and then hooks the payment event that fills _paid. Feed
 * opens the feeding window and leaves the purchase to BuySnack, which the quest test also calls by
 * itself.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Tests.Events;

public sealed class BonusRunTests : EventsGame
{
    private const string PetId = "Dog1";

    /// <summary>
    /// Payments in the order in which the event reported them. xUnit makes a new instance for each
    /// test case, so the list starts empty.
    /// </summary>
    private readonly List<(int Level, IReadOnlyList<RewardData> Rewards)> _paid = [];

    private BonusBlastController Runs => Game.Get<BonusBlastController>();

    private ThemeId Theme => Game.Get<ThemeModel>().CurrentTheme;

    [Fact]
    public void AFeedingAfterTheFirstStartsARunThatPaysEachLevelOnce()
    {
        Begin();
        Feed();
        Assert.Equal(BlastType.Default, Flow.BlastType);

        Feed();
        Assert.Equal((BlastType.Bonus, ThemeId.Husky), (Flow.BlastType, Theme));
        // Read after both feedings, so that the difference checked below holds nothing but what
        // the run paid.
        var coins = Coins;
        for (var level = 1; level <= 3; level++)
        {
            Game.EnterBonusLevel();
            Game.WinLevel();
        }

        Game.FinishBonusRun();

        // The event reports a number one higher than the count of levels won: wins 1, 2 and 3 come
        // out as 2, 3 and 4.
        Assert.Equal([2, 3, 4], _paid.Select(payment => payment.Level));
        // The last payment has to equal one whole variant of the chest, item by item; any of the
        // variants will do.
        Assert.Contains(
            Config.RewardsDic.GetChestById(1).RewardsVariants, variant => variant.Rewards.SequenceEqual(_paid[^1].Rewards));
        Assert.Equal(coins + CoinsIn(_paid.SelectMany(payment => payment.Rewards)), Coins);
        Assert.Equal(
            (BlastType.Default, ThemeId.Default, Level), (Flow.BlastType, Theme, Flow.CurrentLevelsManager.CurrentLevel));
    }

    [Fact]
    public void APlayerAtLevelThreeFedTwiceMeetsNothingThatNoLessonHasTaught()
    {
        Begin(level: 3);
        Feed();
        Feed();
        var model = Game.Get<BonusBlastModel>();
        var drawn = model.CurrentLevels.ToList();
        Assert.Equal((BlastType.Bonus, drawn.Count), (Flow.BlastType, model.BonusLevelsLength));
        // With nothing drawn, the search for untaught cells below would pass without having
        // checked a level.
        Assert.NotEmpty(drawn);
        // Pooling the levels of forty more starts carries the check beyond what a single run
        // happens to hold.
        for (var draw = 0; draw < 40; draw++)
        {
            Runs.StartPetBlast(PetId);
            drawn.AddRange(model.CurrentLevels);
        }

        Runs.StartPetBlast(PetId);
        Game.EnterBonusLevel();

        // Won are the lessons of the plain groups and the single rocket. The bomb is taught on level 3, which is not won
        // yet, crates on level 4, the big bomb and the triple rocket on level 5, food on level 7 and the rainbow on level 9.
        string[] later = ["Bomb", "Crate", "RocketTriple", "Food", "Rainbow", "Artifact"];
        // Cells that may drop in later count as met too, not just those on the board at the start.
        var met = drawn.SelectMany(level => level.Cells.Concat(
            level.SpawnableCellsData.SelectMany(list => list.SpawnableCells).Select(cell => cell.CellType)));
        // The match is on a part of the enum name, so "Bomb" covers both BombSmall and BombLarge.
        Assert.DoesNotContain(met.Distinct(), cell => later.Any($"{cell}".Contains));
        Assert.Equal(
            [CellType.BombSmall, CellType.BombLarge, CellType.RocketTriple, CellType.Rainbow],
            Game.Get<BlastModel>().LockedSpecials.Order());
    }

    /// <summary>The pickaxe unlocks for level 6, which teaches it; a run played before that level keeps it locked.</summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void ARunKeepsTheToolOfTheNextLessonLocked(int level, bool locked)
    {
        Begin(level);
        User.AddConsumable(new ConsumableData(ConsumableType.Pickaxe, 1));
        Runs.StartPetBlast(PetId);
        Game.EnterBonusLevel();

        Assert.Equal(locked, Game.Find<UseConsumableButton>(button => button.ConsumableType == ConsumableType.Pickaxe)!.IsLocked);
    }

    [Fact]
    public void AFeedingInAQuestStartsNoRun()
    {
        Begin();
        // Without this the quest's feeding would be the player's first, which starts no run in any
        // case, and the test would prove nothing.
        Game.Get<FeedProgressController>().CheatFeedPet(PetId, 10);
        var quests = Game.Get<QuestsManager>();
        var pet = Game.Get<WorldController>().AddPet(Config.PetsDic.AllPets[0]);

        quests.StartQuest(new QuestInfo { Id = "supper", ActionsInfo = [new PetFeedActionInfo { PetInfo = pet.Info }] });
        BuySnack();

        Game.WaitUntil(() => quests.CurrentQuestForAutoPlay == null, "the quest to end");
        Assert.Equal(BlastType.Default, Flow.BlastType);
    }

    [Theory]
    [InlineData(1, "play on")]
    [InlineData(1, "quit")]
    [InlineData(3, "leave")]
    public void AWonLevelPaysOnceThoughItsWindowIsLeftAtOnce(int levels, string how)
    {
        Begin();
        Runs.StartPetBlast(PetId);
        // The index counts from zero: 3 gives index 2, so the third level is entered without
        // playing the two before it.
        Game.Get<BonusBlastModel>().CurrentLevelIndex = levels - 1;
        Game.EnterBonusLevel();
        var window = Game.SkipToWin<BonusBlastWindow>();
        Game.Run(0.3f);
        // Nothing is paid while the window has just opened, so the player leaves it before the
        // payment is made.
        Assert.Empty(_paid);

        // Just "quit" is told apart here. "play on" and "leave" press the same last active button
        // and differ by the level they are on.
        if (how == "quit")
            Game.Restart();
        else
            Game.Host.Click(Game.Middle(window.Subtree().OfType<TextButton>().Last(button => button.ActiveInHierarchy)));
        // Three seconds leave room for a second payment to show itself.
        Game.Run(3);

        Assert.Equal(CoinsIn(Assert.Single(_paid).Rewards), Coins);
        // Rules out a payment without coins, for which the comparison above would hold as 0 = 0.
        Assert.True(Coins > 0);
    }

    [Fact]
    public void LeavingAPetsRunAsksFirstAndCostsNoLife()
    {
        Begin();
        Runs.StartPetBlast(PetId);
        // The question is refused twice, once in the run's window and once inside a level, and the
        // run has to go on both times before the loss ends it.
        Game.Click("Close");
        Game.Click(Terms.BonusBlast.Stay);
        Game.EnterBonusLevel();
        Game.Click<BackButton>();
        Game.Click(Terms.BonusBlast.Stay);
        Game.LoseLevel();
        Assert.NotNull(Game.Find<BonusBlastNoMoreTurnsOverlay>());
        Game.Click(Terms.BonusBlast.Leave);
        Game.WaitForScene(SceneNames.World);

        Assert.Equal((BlastType.Default, ThemeId.Default, 5), (Flow.BlastType, Theme, User.GetResourceAmount(ResourceType.Life)));
        Assert.Empty(_paid);
    }

    [Fact]
    public void PastTheLastLevelThePlayButtonStartsAnEndlessRunThatIsLeftWithoutAsking()
    {
        Start(level: PastTheLastLevel);

        Game.Click<PlayEndlessButton>();
        Assert.Equal(BlastType.Endless, Flow.BlastType);
        // No Stay or Leave is answered here; closing the window alone has to end the run.
        Game.Click("Close");

        Assert.Equal(BlastType.Default, Flow.BlastType);
    }

    private void Begin(int level = Level)
    {
        Start(save => save.User.Resources.Add(new(ResourceType.Food, 100)), level);
        // Has to follow Start, which creates the game whose controller is hooked. The lambda's
        // level is the one the event reports and hides the parameter of Begin.
        Runs.BonusBlastRewardTakenEvent += (_, level, rewards) => _paid.Add((level, rewards));
    }

    private void Feed()
    {
        var world = Game.Get<WorldController>();
        world.ShowFeedPetWindow(world.AddPet(Config.PetsDic.AllPets[0]), cancelEnabled: true, null);
        BuySnack();
    }

    /// <summary>
    /// Needs a feeding window that is open or about to open, and buys the food offered for the Sad
    /// state.
    /// </summary>
    private void BuySnack()
    {
        Game.Click<FeedPetVariationView>(food => food.PetState == PetState.Sad);
        Game.Click(Game.WaitFor<FeedPetView>().ApplyButton);
    }
}
