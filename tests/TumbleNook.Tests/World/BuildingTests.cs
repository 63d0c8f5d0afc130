using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Decorations;

namespace TumbleNook.Tests.World;

public sealed class BuildingTests : IDisposable
{
    private readonly TestGame _game = SavedGames.PastTheStory();

    private WorldView View => _game.WaitFor<WorldView>();

    private Building Cottage => View.GetWorldObject("Cottage");

    private string[] Decorations => [.. Cottage.Subtree().OfType<WorldAnimation>().Select(decoration => decoration.Id)];

    private bool ChooserIsOpen => _game.Find<ChooseWorldObjectView>() != null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ABuildingChangesUnderTheDustAndItsDecorationsFollow()
    {
        Build();
        _game.Run(0.9f);
        Assert.NotNull(_game.Find<WorldBuildObjectAnimation>());
        Assert.Equal(Cottage.Info.States[0], Cottage.SpriteRenderer.Sprite);
        Assert.Contains("Weeds1", Decorations);

        Assert.Equal(2.9f, Cottage.ChangeAnimationDuration, 0.001f);
        _game.Run(2.1f);
        Assert.Null(_game.Find<WorldBuildObjectAnimation>());
        Assert.Equal(
            (Cottage.Info.Variations[1].WorldView, Vector2.One), (Cottage.SpriteRenderer.Sprite, Cottage.SpriteRenderer.Scale));
        Assert.True(Cottage.AnimationSpriteRenderer.Sprite.IsNone);
        Assert.Equal(["Smoke2"], Decorations.Where(id => id.StartsWith("Smoke") || id.StartsWith("Weeds")));
    }

    [Fact]
    public void DecorationsAreMadeOnceAndGoAwayForTheChooser()
    {
        var shown = Decorations;
        View.ShowBuildingAnimation("Cottage");
        Assert.Equal(shown, Decorations);

        View.CloseBuildingAnimation("Cottage");
        _game.Run(1);
        Assert.Empty(Decorations);
        View.ShowBuildingAnimation("Cottage");
        Assert.Equal(shown, Decorations);
    }

    [Fact]
    public void OnlyALongStillPressOnABuiltObjectOpensTheChooser()
    {
        _game.LongPress("Cottage");
        Assert.False(ChooserIsOpen, "a ruin");

        Build();
        _game.Run(3);
        _game.LongPress("Cottage", seconds: 1.1f);
        _game.Run(1);
        Assert.False(ChooserIsOpen, "too short");

        var point = _game.Middle(Cottage.SpriteRenderer);
        _game.Host.Drag(point, point + new Vector2(20, 0), frames: 100);
        Assert.False(ChooserIsOpen, "drifting");

        _game.WaitFor<WorldUi>().UiLocked = true;
        _game.LongPress("Cottage");
        Assert.False(ChooserIsOpen, "over the interface");

        _game.WaitFor<WorldUi>().UiLocked = false;
        _game.LongPress("Cottage");
        Assert.True(ChooserIsOpen);
    }

    [Fact]
    public void ABuildingPressedLowOnTheScreenComesOutFromUnderTheChooser()
    {
        var (den, camera) = (View.GetWorldObject("Den"), _game.WaitFor<WorldCameraController>());
        _game.Get<WorldController>().ChooseVariation("Den", 0, default);
        camera.AnimateCamera(den.Info.Position + new Vector3(0, 0, 700), 780, 0, null);
        _game.Run(3);

        _game.LongPress("Den");
        _game.Run(1);

        Assert.True(den.SpriteRenderer.ScreenPosition.Y > _game.Middle(_game.WaitFor<ChooseWorldObjectView>().Ribbon).Y);
    }

    [Fact]
    public void DuringAQuestOnlyItsTargetCanBePressed()
    {
        Build();
        _game.Get<WorldController>().ChooseVariation("Kennel", 0, default);
        var quests = _game.Get<QuestsManager>();
        quests.StartQuest(new QuestInfo { ActionsInfo = [new LongTapActionInfo { WorldObjectId = "Kennel" }] });
        _game.Run(3);
        _game.LongPress("Cottage");
        Assert.False(ChooserIsOpen);

        _game.LongPress("Kennel");
        Assert.NotNull(quests.CurrentQuestForAutoPlay);
        _game.Click(_game.WaitFor<ChooseWorldObjectView>().CancelButton);
        Assert.Null(quests.CurrentQuestForAutoPlay);
    }

    private void Build() => _game.Get<WorldController>().ChooseVariation("Cottage", 1, default);
}
