using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Tests.World;

public sealed class QuestScriptTests : IDisposable
{
    private static readonly Vector3 Square = new(1125, 0, -4330);
    private static readonly Vector3 BeyondTheRiver = new(2820, 0, -4400);

    private readonly TestGame _game = TestGame.Start();

    private QuestsManager Quests => _game.Get<QuestsManager>();

    private WorldDic Story => _game.Get<GameDictionary>().WorldDic;

    private IReadOnlyDictionary<string, CharacterModel> Cast => _game.Get<CharactersController>().CharacterModels;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryKindOfActionHasViews() =>
        Assert.Equal([ActionType.Unknown], Enum.GetValues<ActionType>().Except(ActionViews.ByType.Keys));

    [Fact]
    public void AScriptLastsHalfASecondPlusWhatItsActionsWaitFor()
    {
        Assert.Equal(0.5, SecondsOf(), 0.04);
        Assert.Equal(0.5, SecondsOf(
            new CharacterAddActionInfo { Id = "Mira", Position = Square },
            new CharacterRotateActionInfo { Id = "Mira", Angle = 0.5f },
            new CharacterPlayAnimationActionInfo { Id = "Mira", AnimationName = "Wave" },
            new CharacterLookAtActionInfo { Id = "Mira" },
            new DialogActionInfo(),
            new CameraFilterActionInfo { NightValue = 0.5f, Duration = 0 },
            new CameraMoveActionInfo { Type = CameraMoveActionInfo.MoveType.Character, CharacterId = "Mira", Duration = 0 }),
                0.04);
        Assert.Equal(0.5f, _game.WaitFor<NightFilter>().Weight);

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
        Assert.Equal((BeyondTheRiver, pup.PositionNew), (Cast["Mira"].Position, Cast[pup.CharacterId].Position));
    }

    [Fact]
    public void ADialogGoesLineByLineAndSkipEndsOnlyThatDialog()
    {
        var mira = _game.Get<GameDictionary>().Npcs[0];
        DialogItem[] lines =
        [
            new() { LeftNpc = mira, RightNpc = mira, Text = Terms.Common.Play },
            new() { RightNpc = mira, RightIsActive = true, Text = Terms.Common.Buy },
        ];
        Start(new DialogActionInfo { Items = lines }, new DialogActionInfo { Items = lines });
        var dialog = _game.WaitFor<DialogActionView>();
        _game.Click(dialog.SkipButton);
        Assert.Equal([(true, true), (true, false)], Sides());

        _game.Click("Next");
        Assert.Equal([(false, false), (true, true)], Sides());
        Assert.Contains("Buy", _game.Texts());
        _game.Click("Next");
        Assert.Null(Quests.CurrentQuestForAutoPlay);

        IEnumerable<(bool Shown, bool Named)> Sides() =>
            dialog.Subtree().OfType<DialogNpcView>().Select(side => (side.Portrait.Active, side.Active));
    }

    [Fact]
    public void TheResourceBarLeavesForATitleCardAndComesBack()
    {
        var coins = _game.Get<ResourceBar>().GetResourceCounter(ResourceType.Coins)!;
        SecondsOf(new TitleShowActionInfo());
        Assert.False(_game.CanReach(coins));

        SecondsOf(new TitleHideActionInfo());
        Assert.True(_game.CanReach(coins));
        Assert.Equal(1, _game.Get<ResourceBar>().Alpha);
    }

    [Fact]
    public void TheTextInputNeedsATextAndCountsOnce()
    {
        var answers = new List<string?>();
        _game.Get<GameLocalizationParamsManager>().ParameterChangedEvent += (_, _, value) => answers.Add(value);
        Start(new TextInputActionInfo { LocalizationTagName = "pup" }, new PauseActionInfo { Duration = 5 });
        _game.WaitFor<TextInputActionView>();
        foreach (var typed in (string[])[" ", "Rex", "y"])
        {
            _game.Host.Type(typed);
            _game.Host.PressKey(Key.Enter);
        }

        _game.Run(2);
        Assert.Equal(["Rex"], answers);
        Assert.NotNull(_game.Find<PauseActionView>());
    }

    [Fact]
    public void QuittingInTheMiddleOfAQuestRollsAllOfItBack()
    {
        var star = new ResourceData(ResourceType.Stars, 1);
        _game.Get<UserManager>().AddResource(star);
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
        _game.PlayQuest(stop: () => _game.Find<PauseActionView>() != null);
        Assert.Equal((0, 7, true, 1), State());

        _game.Restart();
        Assert.Equal((1, 0, false, 0), State());

        (int Stars, int Food, bool Built, int Characters) State() => (
            _game.Get<UserManager>().GetResourceAmount(ResourceType.Stars),
            _game.Get<UserManager>().GetResourceAmount(ResourceType.Food),
            _game.Get<WorldController>().GetWorldObjectModel("Kennel")?.IsVariationSelected == true,
            Cast.Count);
    }

    [Fact]
    public void AutoPlayReplaysTheStoryFromNothingWithoutInput()
    {
        _game.BuildEverything();
        var chapter = Story.Chapters[^2];
        var autoPlay = _game.Get<AutoPlayQuestsManager>();
        var played = new List<IActionInfo>();
        autoPlay.AutoPlayQuestCompletedEvent += (_, quest) => played.AddRange(quest.ActionsInfo);
        autoPlay.CheatSetChapterAndQuest(chapter.Id, chapter.Quests[^1].Id);
        _game.WaitUntil(() => !autoPlay.IsPlayAuto, "auto-play to end", seconds: 5);
        _game.Run(3);

        var built = played.OfType<WorldObjectSelectVariationInfo>().Select(action => action.WorldObjectId).ToList();
        Assert.NotEmpty(built);
        Assert.All(Story.Valley.Buildings.Where(building => building.HasVariations), building => Assert.Equal(
            built.Contains(building.Id) ? building.Variations[1].WorldView : building.States[0],
            _game.WaitFor<WorldView>().GetWorldObject(building.Id).SpriteRenderer.Sprite));
        Assert.Equal(UserManager.NickParameter, _game.Get<UserManager>().Nick);
    }

    [Fact]
    public void ADevelopersStartBringsInWhomTheScriptExpects()
    {
        _game.Get<QuestStarterData>().StartQuest(new QuestInfo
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
        Assert.Equal([new("Mira", Square, 180), new CharacterModel("Bram", Story.Valley.Camera.StartPoint, 90)], Cast.Values);
    }

    private void Start(params IActionInfo[] script) => Quests.StartQuest(new QuestInfo { Id = "test", ActionsInfo = script });

    private double SecondsOf(params IActionInfo[] script)
    {
        var start = _game.Stage.Time;
        Start(script);
        _game.WaitUntil(() => Quests.CurrentQuestForAutoPlay == null, "the script to end");
        return _game.Stage.Time - start;
    }
}
