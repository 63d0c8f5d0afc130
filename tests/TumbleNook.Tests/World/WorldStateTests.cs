/*
 * Checks how the world reacts to building, feeding pets and restarting, by comparing the events it
 * raises with an expected string. The constructor hooks handlers to the WorldController's events,
 * and they write short words into the shared _log. Events empties that log, runs one action and
 * joins what was logged, so an expected text fixes both the order of the events and the absence of
 * others. xUnit makes a new instance for each test, so every test starts from its own saved game
 * and log.
 */
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Tests.World;

public sealed class WorldStateTests : GameTest
{
    private static readonly ResourceData Price = new(ResourceType.Coins, 70);

    private readonly List<string> _log = [];

    public WorldStateTests() : base(SavedGames.PastTheStory())
    {
        World.ObjectChangedEvent += _ => _log.Add("changed");
        World.ObjectBuiltEvent += _ => _log.Add("built");
        World.ObjectRebuiltEvent += (_, old, change) => _log.Add($"rebuilt:{old}:{change.Amount}");
        World.PetChangedEvent += pet => _log.Add($"{pet.CurrentState}");
        World.PetFedEvent += (_, _, _) => _log.Add("fed");
        World.NeedToSaveEvent += () => _log.Add("save");
    }

    /// <summary>
    /// Looked up on each use rather than kept in a field, so a test does not hold on to a
    /// controller from before Game.Restart.
    /// </summary>
    private WorldController World => Game.Get<WorldController>();

    [Fact]
    public void OnlyChangingABuiltObjectIsPaidFor()
    {
        Assert.Equal("changed built save", Events(() => World.ChooseVariation("Well", 2, Price)));
        Assert.Equal("save", Events(() => World.ChooseVariation("Well", 2, Price)));
        // An empty text means the change was refused outright: there are no coins yet for the
        // price of 70, and nothing is saved.
        Assert.Equal("", Events(() => World.ChooseVariation("Well", 1, Price)));

        User.AddResource(Price + Price);
        Assert.Equal("changed rebuilt:2:-70 save", Events(() => World.ChooseVariation("Well", 1, Price)));
        World.SetState("Well", 0);
        Assert.Equal("changed built save", Events(() => World.ChooseVariation("Well", 0, Price)));
        // The 140 coins added above paid once for the change from 2 to 1. Both builds from state 0
        // were free, so 70 are left.
        Assert.Equal(70, Coins);
    }

    [Fact]
    public void AFedMoodLastsToItsLastSecondAndThenTurnsHungryUnsaved()
    {
        var pet = World.AddPet(Pet("Dog1"));
        var meal = pet.Info.NormalState;
        Assert.Equal(
            "refused", Events(() => World.FeedPet(pet, PetState.Normal, false, onFailure: (_, _) => _log.Add("refused"))));

        User.AddResource(meal.FeedPrice);
        Assert.Equal("Normal save fed", Events(() => World.FeedPet(pet, PetState.Normal, watchVideo: false)));
        Assert.Equal(0, User.GetResourceAmount(ResourceType.Food));

        // Sleeps exactly the meal's duration, to land on the boundary: the timer reads zero, but
        // the pet is not hungry yet.
        Game.Host.Sleep(TimeSpan.FromSeconds(meal.Duration));
        Assert.Equal((false, "00:00:00"), (pet.IsHungry, pet.GetCurrentBacktimerString()));
        // The missing "save" is part of the check: turning hungry raises the pet's event alone.
        Assert.Equal("Hungry", Events(() => Game.Run(3)));
        Assert.Equal((true, 0, ""), (pet.IsHungry, pet.StateEndTs, pet.GetCurrentBacktimerString()));
    }

    [Fact]
    public void HungryPetsComeFirstAndThenTheyGoByName()
    {
        foreach (var id in (string[])["Fox_Red", "Dog1", "Cat", "Fox_Gray"])
            World.AddPet(Pet(id));
        World.SetPetState(Pet("Fox_Red"), PetState.Happy, 100);
        World.SetPetState(Pet("Fox_Gray"), PetState.Happy, 100);
        Game.Run(1.1f);
        // Biscuit and Mitten were left hungry and Ash and Maple made happy. Each pair is in
        // alphabetical order, unlike the order in which the pets were added.
        Assert.Equal(["Biscuit", "Mitten", "Ash", "Maple"], Game.Get<WorldModel>().Pets.Select(pet => pet.Info.CharacterId));
    }

    [Fact]
    public void ARestartBringsTheWorldBackAndLooksAtThePetThatGotHungry()
    {
        World.ChooseVariation("Den", 2, Price);
        World.AddPet(Pet("Dog1"));
        World.SetPetState(Pet("Dog1"), PetState.Happy, 100);

        // The 200 seconds away outlast the happy state set to 100, so the pet is hungry on return.
        Game.Restart(away: TimeSpan.FromSeconds(200));
        var camera = Game.WaitFor<WorldCameraController>();
        Game.Run(2);
        // Variation 2 shows the sprite numbered 3: variations count from zero, these pictures from
        // one.
        Assert.Equal("world/buildings/den-3", Game.WaitFor<WorldView>().GetWorldObject("Den").SpriteRenderer.Sprite.ToString());
        Assert.Equal(PetState.Hungry, Assert.Single(Game.Get<WorldModel>().Pets).CurrentState);
        Assert.Equal(Pet("Dog1").PositionNew, Assert.Single(Game.All<GameCharacterView>()).Position);
        Assert.Equal((Pet("Dog1").PositionNew, 500f), (camera.LookPoint, camera.OrthographicSize));
    }

    private PetInfo Pet(string id) => Config.PetsDic.AllPets.Single(pet => pet.Id == id);

    private string Events(Action action)
    {
        _log.Clear();
        action();
        return string.Join(' ', _log);
    }
}
