/*
 * Checks how characters look and move in the world, which figures a quest script will place, and
 * how the valley's walkable area is shared between threads. The first test runs a whole game,
 * while the others work on single objects or on the shipped content, which is loaded once into a
 * static field.
 */
using TumbleNook.Engine.Terrain;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.World.Characters;
using TumbleNook.Tools;

namespace TumbleNook.Tests.World;

public sealed class CharacterTests
{
    private static readonly Vector3 Square = new(1125, 0, -4330);
    private static readonly WorldDic Shipped = ConfigLoader.Load(Repository.Content).WorldDic;

    [Fact]
    public void ACharacterShowsItsGaitPoseAndMoodAndFacesWhereItGoes()
    {
        using var game = SavedGames.PastTheStory();
        game.Get<CharactersController>().AddCharacter("Biscuit", Square, 180);
        var pup = game.WaitFor<GameCharacterView>();
        var rig = pup.Subtree().OfType<Rig>().Single();

        pup.SetSatiety((int)PetState.Hungry);
        Assert.Equal("IdleHungry front hungry 1", Look());
        pup.SetState("Sit", true);
        pup.SetState("happy", true);
        Assert.Equal("Sit front happy 1", Look());
        // Going towards negative X shows the side skin mirrored, hence the scale of -1. The mood
        // set earlier survives the change of pose.
        pup.MoveTo(Square - 190 * Vector3.UnitX, isRunning: true);
        game.Run(0.2f);
        Assert.Equal("Run side happy -1", Look());

        game.Run(1);
        pup.ResetStates();
        var turned = false;
        pup.Rotate(90, () => turned = true);
        // Setting the rotation outright cancels the turn in progress, so its callback never runs.
        // 359 degrees still counts as facing the back, just short of a full circle.
        pup.Rotation = 359;
        game.Run(1);
        Assert.Equal(("Idle back normal 1", false), (Look(), turned));

        string Look()
        {
            // A step is needed before reading, so that the view passes its new state on to the
            // rig.
            game.Step();
            return $"{rig.Animator.Current!.Name} {string.Join(' ', rig.Skins)} {rig.Scale.X}";
        }
    }

    [Fact]
    public void ALookFadesInFollowsSmallMovesBlendsOverJumpsAndDropsAtOnce()
    {
        var (look, aim) = (new LookTarget(), Vector3.Zero);
        // The lambda captures the variable itself, so later changes to aim.X reach the look
        // without another SetTarget.
        look.SetTarget(() => aim);
        aim.X = 150;
        look.Update(0.25f);
        // A quarter of a second gives half the weight, and the small move to 150 is followed at
        // once. The jump to 1000 below is still blending after two such updates and done after the
        // third.
        Assert.Equal((150f, 0.5f), (look.Target.X, look.Weight));

        aim.X = 1000;
        look.Update(0.25f);
        look.Update(0.25f);
        Assert.InRange(look.Target.X, 151, 999);
        look.Update(0.25f);
        Assert.Equal((1000f, 1f), (look.Target.X, look.Weight));

        look.ResetTarget();
        Assert.Equal(0, look.Weight);
    }

    [Theory]
    [InlineData("arrive", "people/mira people/bram")]
    [InlineData("mend_kennel", "")]
    [InlineData("feed_biscuit", "pets/husky")]
    public void AQuestNamesTheFiguresThatItsScriptPlacesInTheOrderItPlacesThem(string quest, string figures)
    {
        var script = Shipped.GetChapterById("chapter_1").Quests.Single(info => info.Id == quest);
        Assert.Equal(figures, string.Join(' ', FiguresAhead.PlacedBy(script, Shipped)));
    }

    [Fact]
    public void APetThatAScriptAddsIsAFigureItPlacesAndOneAddedTwiceIsNamedOnce()
    {
        var dog = Shipped.GetPetInfoById("Dog1");
        var script = new QuestInfo
        {
            ActionsInfo =
            [
                new CharacterAddActionInfo { Id = "Maple" },
                new CharacterMoveActionInfo { Id = "Mira" },
                new PetAddActionInfo { PetInfo = dog },
                new CharacterAddActionInfo { Id = "Maple" },
            ],
        };

        Assert.Equal("pets/fox-red pets/husky", string.Join(' ', FiguresAhead.PlacedBy(script, Shipped)));
    }

    [Fact]
    public async Task TheValleysWalkableAreaAskedForOnManyThreadsAtOnceIsOneAndWaysAcrossItAreThoseOfOneMadeOnTheSpot()
    {
        // Loads its own copy, because another test may already have asked the shared one for its
        // area, and then the threads would not race to make it.
        var valley = ConfigLoader.Load(Repository.Content).WorldDic.Valley;
        // The barrier lets the threads go only when eight have arrived, so the count must match
        // the number of tasks. LongRunning asks for a thread apiece, as pool threads blocked here
        // could hold up the rest.
        using var start = new Barrier(8);
        var areas = Enumerable.Range(0, 8)
            .Select(_ => Task.Factory.StartNew(
                () =>
                {
                    start.SignalAndWait();
                    return valley.Walkable;
                },
                TaskCreationOptions.LongRunning))
            .ToArray();
        var made = await Task.WhenAll(areas);

        Assert.All(made, area => Assert.Same(valley.Walkable, area));
        var onTheSpot = new WalkableArea(valley.WalkableOutline, valley.WalkableHoles);
        var beyondTheRiver = new Vector3(2820, 0, -4400);
        Assert.Equal(onTheSpot.FindPath(Square, beyondTheRiver), valley.Walkable.FindPath(Square, beyondTheRiver));
    }
}
