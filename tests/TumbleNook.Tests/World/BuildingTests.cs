/*
 * Covers how a building in the valley changes its look and how a long press opens the chooser for
 * it. A choice goes through WorldController, the dust animation plays over the old sprite, and the
 * new sprite and decorations appear under it. The timing checks therefore run the game for set
 * spans on either side of the change. The press tests vary one condition at a time, such as
 * duration, movement or a locked interface, and look for the chooser view.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Decorations;

namespace TumbleNook.Tests.World;

public sealed class BuildingTests() : GameTest(SavedGames.PastTheStory())
{
    private WorldView View => Game.WaitFor<WorldView>();

    private Building Cottage => View.GetWorldObject("Cottage");

    /// <summary>
    /// Rebuilt from the node tree at each read, so a stored copy can be compared with a later
    /// state.
    /// </summary>
    private string[] Decorations => [.. Cottage.Subtree().OfType<WorldAnimation>().Select(decoration => decoration.Id)];

    private bool ChooserIsOpen => Game.Find<ChooseWorldObjectView>() != null;

    [Fact]
    public void ABuildingChangesUnderTheDustAndItsDecorationsFollow()
    {
        Build();
        // Early in the 2.9 second change: the dust is up, but the ruin's sprite and weeds must
        // still be there. The 2.1 seconds run below bring the total to 3.0, just past the end.
        Game.Run(0.9f);
        Assert.NotNull(Game.Find<WorldBuildObjectAnimation>());
        Assert.Equal(Cottage.Info.States[0], Cottage.SpriteRenderer.Sprite);
        Assert.Contains("Weeds1", Decorations);

        Assert.Equal(2.9f, Cottage.ChangeAnimationDuration, 0.001f);
        Game.Run(2.1f);
        Assert.Null(Game.Find<WorldBuildObjectAnimation>());
        Assert.Equal(
            (Cottage.Info.Variations[1].WorldView, Vector2.One), (Cottage.SpriteRenderer.Sprite, Cottage.SpriteRenderer.Scale));
        Assert.True(Cottage.AnimationSpriteRenderer.Sprite.IsNone);
        // The other decorations are left out of the comparison; the weeds must be gone and the
        // smoke of the chosen variation present.
        Assert.Equal(["Smoke2"], Decorations.Where(id => id.StartsWith("Smoke") || id.StartsWith("Weeds")));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void ANewLookIsNotSeenBetweenTheChooserAndTheDust(int variation, bool skipped)
    {
        var hud = Game.WaitFor<WorldUi>();
        hud.ShowChangeWorldObjectWindow("Cottage", 0, cancelEnabled: false, null);
        Game.Click(Game.WaitFor<ChooseWorldObjectView>().VariationViews[variation]);
        if (skipped)
        {
            // A skipped scene picks a look for the player and then closes the chooser.
            variation = 1;
            // Picks a different look from the one tapped, so the final assertion shows that the
            // scene's choice wins over the preview.
            Game.Get<WorldController>().ChooseVariation("Cottage", variation, default);
            hud.CloseAllWindows();
        }
        else
        {
            Game.Click("Apply");
        }

        // Looks at each frame until the dust appears, since a flash of the new look could last a
        // single frame. The limit of 100 turns a missing animation into a failure instead of an
        // endless loop.
        for (var frame = 0; Game.Find<WorldBuildObjectAnimation>() == null; frame++)
        {
            Assert.True(frame < 100, "no dust");
            Assert.Equal(Cottage.Info.States[0], Cottage.SpriteRenderer.Sprite);
            Game.Step();
        }

        Game.Run(3);
        Assert.Equal(Cottage.Info.Variations[variation].WorldView, Cottage.SpriteRenderer.Sprite);
    }

    [Fact]
    public void DecorationsAreMadeOnceAndGoAwayForTheChooser()
    {
        var shown = Decorations;
        // The decorations are already shown, so a second call must not add duplicates.
        View.ShowBuildingAnimation("Cottage");
        Assert.Equal(shown, Decorations);

        View.CloseBuildingAnimation("Cottage");
        // Time for the decorations to leave before the tree is read.
        Game.Run(1);
        Assert.Empty(Decorations);
        View.ShowBuildingAnimation("Cottage");
        Assert.Equal(shown, Decorations);
    }

    [Fact]
    public void OnlyALongStillPressOnABuiltObjectOpensTheChooser()
    {
        // The cottage has not been built yet, so even a full press is ignored.
        Game.LongPress("Cottage");
        Assert.False(ChooserIsOpen, "a ruin");

        Build();
        Game.Run(3);
        Game.LongPress("Cottage", seconds: 1.1f);
        Game.Run(1);
        Assert.False(ChooserIsOpen, "too short");

        var point = Game.Middle(Cottage.SpriteRenderer);
        // The press lasts 100 frames but moves 20 units sideways, so it counts as a drag.
        Game.Host.Drag(point, point + new Vector2(20, 0), frames: 100);
        Assert.False(ChooserIsOpen, "drifting");

        Game.WaitFor<WorldUi>().UiLocked = true;
        Game.LongPress("Cottage");
        Assert.False(ChooserIsOpen, "over the interface");

        Game.WaitFor<WorldUi>().UiLocked = false;
        Game.LongPress("Cottage");
        Assert.True(ChooserIsOpen);
    }

    [Fact]
    public void ABuildingPressedLowOnTheScreenComesOutFromUnderTheChooser()
    {
        var (den, camera) = (View.GetWorldObject("Den"), Game.WaitFor<WorldCameraController>());
        Game.Get<WorldController>().ChooseVariation("Den", 0, default);
        // Aims the camera away from the den so that the den sits low on the screen, where the
        // chooser would cover it. The later run leaves time for the change of look to finish.
        camera.AnimateCamera(den.Info.Position + new Vector3(0, 0, 700), 780, 0, null);
        Game.Run(3);

        Game.LongPress("Den");
        Game.Run(1);

        Assert.True(den.SpriteRenderer.ScreenPosition.Y > Game.Middle(Game.WaitFor<ChooseWorldObjectView>().Ribbon).Y);
    }

    [Fact]
    public void DuringAQuestOnlyItsTargetCanBePressed()
    {
        Build();
        Game.Get<WorldController>().ChooseVariation("Kennel", 0, default);
        var quests = Game.Get<QuestsManager>();
        // A quest with a single step that waits for a long tap on the kennel. The cottage is built
        // too, so the quest is the reason its press is ignored.
        quests.StartQuest(new QuestInfo { ActionsInfo = [new LongTapActionInfo { WorldObjectId = "Kennel" }] });
        Game.Run(3);
        Game.LongPress("Cottage");
        Assert.False(ChooserIsOpen);

        Game.LongPress("Kennel");
        // Opening the chooser does not finish the step; the quest ends once the chooser is
        // cancelled.
        Assert.NotNull(quests.CurrentQuestForAutoPlay);
        Game.Click(Game.WaitFor<ChooseWorldObjectView>().CancelButton);
        Assert.Null(quests.CurrentQuestForAutoPlay);
    }

    private void Build() => Game.Get<WorldController>().ChooseVariation("Cottage", 1, default);
}
