/*
 * Feeds a hungry pet through the popup and checks its mood, the food spent and the cloud shown
 * over it. The constructor adds the pet, points the camera at it so that it can be clicked, and
 * waits for its cloud, so the tests start with the pet hungry and in view.
 */
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Tests.World;

public sealed class FeedingTests : GameTest
{
    private readonly PetData _pet;

    public FeedingTests() : base(SavedGames.PastTheStory())
    {
        _pet = Game.Get<WorldController>().AddPet(Config.PetsDic.AllPets[0]);
        Game.WaitFor<WorldCameraController>().SetLookPosition(_pet.Info.PositionNew);
        Game.WaitFor<CloudFoodView>();
    }

    [Theory]
    [InlineData(PetState.Sad)]
    [InlineData(PetState.Normal)]
    [InlineData(PetState.Happy)]
    public void TheBestAffordableFoodIsOfferedAndCostsThePriceOfItsMood(PetState mood)
    {
        // Adds exactly the price of this mood. No food is picked before Apply, so ending with that
        // mood and no food left shows both the choice and the cost.
        User.AddResource(_pet.Info.GetStateDataByType(mood)!.FeedPrice);
        var completions = 0;

        Game.WaitFor<WorldUi>().ShowFeedPetWindow(_pet, cancelEnabled: false, () => completions++);
        Assert.False(Game.WaitFor<FeedPetView>().CancelButton.Active);
        Game.Click("Apply");

        Assert.Equal((mood, 0, 1), (_pet.CurrentState, User.GetResourceAmount(ResourceType.Food), completions));
        Assert.Null(Game.Find<CloudFoodView>());
        Assert.False(Game.CanReach(Game.WaitFor<PetView>()));
    }

    [Fact]
    public void AFoodIsPreviewedOnThePetAndOneOutOfReachLeadsToTheBank()
    {
        List<string> sources = [];
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += sources.Add;

        Game.Click<PetView>();
        Game.Click<FeedPetVariationView>(food => food.PetState == PetState.Normal);
        // Previewing a food hides the cloud although nothing has been paid. Closing the popup
        // below brings it back, with the pet still hungry.
        Assert.Null(Game.Find<CloudFoodView>());
        Game.Click("Apply");
        Assert.Equal(["FeedPetView"], sources);
        Assert.NotNull(Game.Find<FeedPetView>());

        Game.Get<PopupController>().CloseAllPopups();
        Assert.NotNull(Game.Find<CloudFoodView>());
        Assert.True(_pet.IsHungry);
    }

    [Fact]
    public void ASpotMadeDuringAQuestStartsLocked()
    {
        Game.WaitFor<WorldUi>().WorldEnabled = false;
        // Removing and adding the pet makes its spot anew while the world is disabled, so the lock
        // must come from the state at creation and not from a later change.
        Game.Get<WorldController>().RemovePet(_pet.Info);
        Game.Get<WorldController>().AddPet(_pet.Info);

        Game.Click<PetView>();

        Assert.Null(Game.Find<FeedPetView>());
    }
}
