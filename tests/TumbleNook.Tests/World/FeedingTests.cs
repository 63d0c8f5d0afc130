using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Tests.World;

public sealed class FeedingTests : IDisposable
{
    private readonly TestGame _game = SavedGames.PastTheStory();
    private readonly PetData _pet;

    public FeedingTests()
    {
        _pet = _game.Get<WorldController>().AddPet(_game.Get<GameDictionary>().PetsDic.AllPets[0]);
        _game.WaitFor<WorldCameraController>().SetLookPosition(_pet.Info.PositionNew);
        _game.WaitFor<CloudFoodView>();
    }

    private UserManager Wallet => _game.Get<UserManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PetState.Sad)]
    [InlineData(PetState.Normal)]
    [InlineData(PetState.Happy)]
    public void TheBestAffordableFoodIsOfferedAndCostsThePriceOfItsMood(PetState mood)
    {
        Wallet.AddResource(_pet.Info.GetStateDataByType(mood)!.FeedPrice);
        var completions = 0;

        _game.WaitFor<WorldUi>().ShowFeedPetWindow(_pet, cancelEnabled: false, () => completions++);
        Assert.False(_game.WaitFor<FeedPetView>().CancelButton.Active);
        _game.Click("Apply");

        Assert.Equal((mood, 0, 1), (_pet.CurrentState, Wallet.GetResourceAmount(ResourceType.Food), completions));
        Assert.Null(_game.Find<CloudFoodView>());
        Assert.False(_game.CanReach(_game.WaitFor<PetView>()));
    }

    [Fact]
    public void AFoodIsPreviewedOnThePetAndOneOutOfReachLeadsToTheBank()
    {
        List<string> sources = [];
        _game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += sources.Add;

        _game.Click<PetView>();
        _game.Click<FeedPetVariationView>(food => food.PetState == PetState.Normal);
        Assert.Null(_game.Find<CloudFoodView>());
        _game.Click("Apply");
        Assert.Equal(["FeedPetView"], sources);
        Assert.NotNull(_game.Find<FeedPetView>());

        _game.Get<PopupController>().CloseAllPopups();
        Assert.NotNull(_game.Find<CloudFoodView>());
        Assert.True(_pet.IsHungry);
    }

    [Fact]
    public void ASpotMadeDuringAQuestStartsLocked()
    {
        _game.WaitFor<WorldUi>().WorldEnabled = false;
        _game.Get<WorldController>().RemovePet(_pet.Info);
        _game.Get<WorldController>().AddPet(_pet.Info);

        _game.Click<PetView>();

        Assert.Null(_game.Find<FeedPetView>());
    }
}
