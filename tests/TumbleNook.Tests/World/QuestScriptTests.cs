/*
 * Runs quest scripts, mostly short ones made up in the test, and checks how long they last, what
 * they leave behind and what the player can do meanwhile. Start hands a script to the quests
 * manager, and SecondsOf also waits for its end and returns the time it took. Some tests call
 * SecondsOf only to play a script through and ignore the result. Scripts in one test share a game,
 * so a character added by one is there for the next.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Tests.World;

public sealed class QuestScriptTests() : GameTest(TestGame.Start())
{
    private static readonly Vector3 Square = new(1125, 0, -4330);
    private static readonly Vector3 BeyondTheRiver = new(2820, 0, -4400);

    /// <summary>
    /// Looked up at every use, so that it also holds after Game.Restart.
    /// </summary>
    private QuestsManager Quests => Game.Get<QuestsManager>();

    private WorldDic Story => Config.WorldDic;

    private IReadOnlyDictionary<string, CharacterModel> Cast => Game.Get<CharactersController>().CharacterModels;

    [Fact]
    public void EveryKindOfActionHasViews() =>
        Assert.Equal([ActionType.Unknown], Enum.GetValues<ActionType>().Except(ActionViews.ByType.Keys));

    [Fact]
    public void AScriptLastsHalfASecondPlusWhatItsActionsWaitFor()
    {
        Assert.Equal(0.5, SecondsOf(), 0.04);
        // None of these actions holds the script up: they are instant, tiny or not waited for.
        // Mira is added here and the longer script below still needs her.
        Assert.Equal(0.5, SecondsOf(
            new CharacterAddActionInfo { Id = "Mira", Position = Square },
            new CharacterRotateActionInfo { Id = "Mira", Angle = 0.5f },
            new CharacterPlayAnimationActionInfo { Id = "Mira", AnimationName = "Wave" },
            new CharacterLookAtActionInfo { Id = "Mira" },
            new DialogActionInfo(),
            new CameraFilterActionInfo { NightValue = 0.5f, Duration = 0 },
            new CameraMoveActionInfo { Type = CameraMoveActionInfo.MoveType.Character, CharacterId = "Mira", Duration = 0 }),
                0.04);
        Assert.Equal(0.5f, Game.WaitFor<NightFilter>().Weight);

        // The first 0.5 is the script's own, and the other nine terms belong to the nine actions
        // in order, such as 1.4 for the wave and 1.5 for the brambles. Together they make 8
        // seconds.
        Assert.Equal(0.5 + 0.5 + 1.4 + 0.5 + 1 + 1 + 0.3 + 0.3 + 1 + 1.5, SecondsOf(
            new CharacterRotateActionInfo { Id = "Mira", Angle = 180 },
            new CharacterPlayAnimationActionInfo { Id = "Mira", AnimationName = "Wave", WaitForComplete = true },
            new CharacterLookAtActionInfo { Id = "Mira", WaitForComplete = true },
            new TitleShowActionInfo(),
            new TitleHideActionInfo(),
            new PauseActionInfo { Duration = 0.3f },
            new PauseActionInfo { Duration = 0.3f },
            new CameraFilterActionInfo(),
            new WorldObjectSetStateActionInfo { WorldObjectId = "GateBrambles", NewState = 1 }), 0.2);
    }

    [Fact]
    public void PeopleRestWhereAQuestLeavesThemAndPetsGoHome()
    {
        var pup = Story.GetPetInfoById("Dog1");
        SecondsOf(
            new CharacterAddActionInfo { Id = "Mira", Position = Square },
            new PetAddActionInfo { PetInfo = pup, State = PetState.Happy },
            new CharacterSetPositionActionInfo { Id = pup.CharacterId, Position = Square },
            new CharacterMoveActionInfo { Id = "Mira", Position = BeyondTheRiver, Run = true });
        // Mira stays at the end of her walk, while the pup is back at its PositionNew although the
        // script had put it on the square.
        Assert.Equal((BeyondTheRiver, pup.PositionNew), (Cast["Mira"].Position, Cast[pup.CharacterId].Position));
    }

    [Fact]
    public void ADialogGoesLineByLineAndSkipEndsOnlyThatDialog()
    {
        var mira = Config.Npcs[0];
        DialogItem[] lines =
        [
            new() { LeftNpc = mira, RightNpc = mira, Text = Terms.Common.Play },
            new() { RightNpc = mira, RightIsActive = true, Text = Terms.Common.Buy },
        ];
        // Two equal dialogs in a row show how far a skip reaches: after it, the second dialog must
        // stand at its first line. The view found for the first dialog also serves the second.
        Start(new DialogActionInfo { Items = lines }, new DialogActionInfo { Items = lines });
        var dialog = Game.WaitFor<DialogActionView>();
        Game.Click(dialog.SkipButton);
        // Each pair is one side, left then right. The first line has both portraits with the left
        // one speaking, and the second has only the right one.
        Assert.Equal([(true, true), (true, false)], Sides());

        Game.Click("Next");
        Assert.Equal([(false, false), (true, true)], Sides());
        Assert.Contains("Buy", Game.Texts());
        Game.Click("Next");
        Assert.Null(Quests.CurrentQuestForAutoPlay);

        IEnumerable<(bool Shown, bool Named)> Sides() =>
            dialog.Subtree().OfType<DialogNpcView>().Select(side => (side.Portrait.Active, side.Active));
    }

    [Fact]
    public void TheResourceBarLeavesForATitleCardAndComesBack()
    {
        var coins = Game.Get<ResourceBar>().GetResourceCounter(ResourceType.Coins)!;
        SecondsOf(new TitleShowActionInfo());
        // The script is over by now, so the bar stays away until a later script hides the title.
        Assert.False(Game.CanReach(coins));

        SecondsOf(new TitleHideActionInfo());
        Assert.True(Game.CanReach(coins));
        Assert.Equal(1, Game.Get<ResourceBar>().Alpha);
    }

    [Fact]
    public void TheTextInputNeedsATextAndCountsOnce()
    {
        var answers = new List<string?>();
        Game.Get<GameLocalizationParamsManager>().ParameterChangedEvent += (_, _, value) => answers.Add(value);
        // The long pause keeps the script running after the answer, so finding its view below
        // shows that the script moved on exactly one action.
        Start(new TextInputActionInfo { LocalizationTagName = "pup" }, new PauseActionInfo { Duration = 5 });
        Game.WaitFor<TextInputActionView>();
        // A lone space is refused, "Rex" is taken without a space in front, and "y" comes too late
        // to count.
        foreach (var typed in (string[])[" ", "Rex", "y"])
        {
            Game.Host.Type(typed);
            Game.Host.PressKey(Key.Enter);
        }

        Game.Run(2);
        Assert.Equal(["Rex"], answers);
        Assert.NotNull(Game.Find<PauseActionView>());
    }

    [Fact]
    public void QuittingInTheMiddleOfAQuestRollsAllOfItBack()
    {
        var star = new ResourceData(ResourceType.Stars, 1);
        // The star is given before the quest starts, so it outlasts the restart. What the quest
        // took, gave, built or added does not.
        User.AddResource(star);
        Quests.StartQuest(new QuestInfo
        {
            Price = star,
            ActionsInfo =
            [
                new PetAddActionInfo { PetInfo = Story.GetPetInfoById("Dog1") },
                new WorldObjectSelectVariationInfo { WorldObjectId = "Kennel" },
                new RewardActionInfo { Rewards = [new(RewardType.ResourceFood, 7)] },
                new PauseActionInfo { Duration = 5 },
            ],
        });
        // Stops at the pause, when the earlier actions have taken effect but the quest is not
        // complete.
        Game.PlayQuest(stop: () => Game.Find<PauseActionView>() != null);
        Assert.Equal((0, 7, true, 1), State());

        Game.Restart();
        Assert.Equal((1, 0, false, 0), State());

        (int Stars, int Food, bool Built, int Characters) State() => (
            User.GetResourceAmount(ResourceType.Stars),
            User.GetResourceAmount(ResourceType.Food),
            Game.Get<WorldController>().GetWorldObjectModel("Kennel")?.IsVariationSelected == true,
            Cast.Count);
    }

    [Fact]
    public void AutoPlayReplaysTheStoryFromNothingWithoutInput()
    {
        Game.BuildEverything();
        // Plays up to the last quest of the last chapter but one, in a game where everything is
        // built. Buildings that the replayed quests don't build must therefore go back to their
        // first state.
        var chapter = Story.Chapters[^2];
        var autoPlay = Game.Get<AutoPlayQuestsManager>();
        var played = new List<IActionInfo>();
        // Subscribed before the replay starts, so that no completed quest is left out of the list.
        autoPlay.AutoPlayQuestCompletedEvent += (_, quest) => played.AddRange(quest.ActionsInfo);
        autoPlay.CheatSetChapterAndQuest(chapter.Id, chapter.Quests[^1].Id);
        Game.WaitUntil(() => !autoPlay.IsPlayAuto, "auto-play to end", seconds: 5);
        Game.Run(3);

        var built = played.OfType<WorldObjectSelectVariationInfo>().Select(action => action.WorldObjectId).ToList();
        // Without this, an empty list would let the check below pass with no building ever built.
        Assert.NotEmpty(built);
        Assert.All(Story.Valley.Buildings.Where(building => building.HasVariations), building => Assert.Equal(
            built.Contains(building.Id) ? building.Variations[1].WorldView : building.States[0],
            Game.WaitFor<WorldView>().GetWorldObject(building.Id).SpriteRenderer.Sprite));
        // Nobody types a name during auto-play, so Nick stays null and the shown name falls back
        // to the localized one.
        Assert.Equal((null, Game.Stage.Localizer.Get(Terms.Names.Player)), (User.Nick, User.ShownNick));
    }

    [Fact]
    public void ADevelopersStartBringsInWhomTheScriptExpects()
    {
        Game.Get<QuestStarterData>().StartQuest(new QuestInfo
        {
            Price = new(ResourceType.Stars, 3),
            ActionsInfo =
            [
                new CharacterMoveActionInfo { Id = "Mira", Position = Square },
                new CharacterRotateActionInfo { Id = "Bram", Angle = 90 },
                new CharacterAddActionInfo { Id = "Biscuit" },
            ],
        });
        Assert.NotNull(Quests.CurrentQuestForAutoPlay);
        // No time passes before this check, so Mira is put straight at the goal of her move.
        // Bram's action has no position, so he stands at the camera's start point with the angle
        // from his turn. Biscuit is left out because the script adds him itself.
        Assert.Equal([new("Mira", Square, 180), new CharacterModel("Bram", Story.Valley.Camera.StartPoint, 90)], Cast.Values);
    }

    private void Start(params IActionInfo[] script) => Quests.StartQuest(new QuestInfo { Id = "test", ActionsInfo = script });

    private double SecondsOf(params IActionInfo[] script)
    {
        // Stage time is the game's own clock, so the result doesn't depend on how fast the test
        // runs.
        var start = Game.Stage.Time;
        Start(script);
        Game.WaitUntil(() => Quests.CurrentQuestForAutoPlay == null, "the script to end");
        return Game.Stage.Time - start;
    }
}
