/*
 * Covers reports from outside the levels: pets, quests, settings, the social login and unhandled
 * exceptions. Most tests start from a save past the story, act through the interface and read the
 * calls back; the quest test plays a new player's story instead. The failed login is the exception
 * in its wiring, as it builds its own controller and sender around a fake login while sharing the
 * game's outbox.
 */
using TumbleNook.Game;
using TumbleNook.Game.Analytics;
using TumbleNook.Game.Analytics.Meta;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Links;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Pets;
using TumbleNook.Platform.Login;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tests.Analytics;

public sealed class MetaEventTests
{
    private const int LevelWithVideos = 30;

    /// <summary>
    /// Each meal gives 10 food. With 30 in stock the price of 30 is paid, so the change is 10 - 30
    /// = -20; with none the meal is paid for by a video and the change is the full 10.
    /// </summary>
    [Theory]
    [InlineData(30, "change_resources_food=-20 video_pet_fed='0'")]
    [InlineData(0, "video_pet_fed='1' change_resources_food=10")]
    public void AMealIsItsRewardLessItsPriceAndAVideoMealHasNoPrice(int food, string change)
    {
        var level = food == 0 ? LevelWithVideos : 1;
        using var game = SavedGames.PastTheStory(level, save => save.User.Resources.Add(new(ResourceType.Food, food)));
        game.SilenceStore();
        var config = game.Get<GameDictionary>();
        var husky = config.PetsDic.AllPets[0];
        var gifts = config.MiscDic.GetMiscRewards(husky.HappyState.RewardId)!;
        // The config's own array is overwritten in place, which leaves 10 food as the sole reward
        // whatever the content files say. It has to happen before the pet is fed.
        Array.Fill(gifts, new(RewardType.ResourceFood, 0));
        gifts[0] = new(RewardType.ResourceFood, 10);
        // Reflection sets the price on the loaded config object, and nameof lets the compiler
        // catch a renamed property.
        var feedPrice = typeof(PetStateData).GetProperty(nameof(PetStateData.FeedPrice))!;
        feedPrice.SetValue(husky.HappyState, new ResourceData(ResourceType.Food, 30));
        game.Get<WorldController>().AddPet(husky);
        // The camera is turned to the pet before the click that has to find its view.
        game.WaitFor<WorldCameraController>().SetLookPosition(husky.PositionNew);

        game.Click<PetView>();
        game.Click("Apply");
        if (food == 0)
            game.WatchVideo();

        Assert.Equal(
            [$"[action] pet fed: pet_id='Dog1' state_id='Happy' duration_seconds={husky.HappyState.Duration} {change}"],
            game.ReportedInFull("[action] pet fed"));
        // The video's own events come as a pair, and a meal paid with food sends neither.
        Assert.Equal(food == 0 ? 2 : 0, game.Reported("[video] pet fed").Count);
    }

    [Fact]
    public void ANewPlayersFirstQuestsAreReported()
    {
        using var game = TestGame.StartStory();

        // The seed fixes the random choices of the playthrough, so the same quests come up at each
        // run.
        new Journey(game, new SeededRandom(1)).PlayUntil(progress => progress.Quests == 3);

        var quests = game.Reported("[meta] quest");
        // The first two quest calls concern the same quest; the second is the one that carries the
        // change keys.
        Assert.Equal(quests[0]["quest_id"].GetString(), quests[1]["quest_id"].GetString());
        Assert.Equal(["chapter_id", "quest_id", .. Journal.ChangeKeys], quests[1].Keys);
        Assert.Contains(quests, call => call.Name == "[meta] quest started" && call.Text.EndsWith("change_resources_stars=-1"));
        Assert.Equal("name_key='player_name' name_new='Robin'", game.Reported("[action] name set")[0].Text);
        Assert.Equal(["building_id", "building_variation"], game.Reported("[action] building built")[0].Keys);
        Assert.Equal(1, game.Reported("[tutorial] blast step")[0]["step_id"].GetInt32());
        Assert.Contains("[tutorial] step completed: step_name='OpenQuestsWindow'", game.ReportedInFull("[tutorial]"));
    }

    [Fact]
    public void TheSettingsAreTheOnlyPopupWithANameAndTheirLinksAreReported()
    {
        using var game = SavedGames.PastTheStory();
        // The bank is opened and closed first to show that it sends no popup event: the two calls
        // counted below are the settings and the link.
        game.OpenBank();
        game.Click("Close");
        game.Click<SettingsButton>();
        game.Click<ExternalLinkButton>();

        var calls = game.Reported("[screen] popup", "[action] external link");
        Assert.Equal((2, "popup_name='SettingsWindow'"), (calls.Count, calls[0].Text));
        Assert.Equal(["link_type", "link_url"], calls[1].Keys);
        Assert.Contains(calls[1]["link_type"].GetString(), Enum.GetNames<ExternalLinkType>());
    }

    [Fact]
    public void OnlyTheFirstLoginCarriesItsReward()
    {
        using var game = SavedGames.PastTheStory();
        // The first answer cancels and gives the error. The second connects with a count of 0 and
        // the reward, the third with a count of 1 and no reward.
        foreach (var answer in (Term[])[Terms.Common.Cancel, Terms.Sheets.LogIn, Terms.Sheets.LogIn])
        {
            game.Get<FbController>().LogIn();
            game.Click(answer);
            game.Step(3);
        }

        var reward = game.Get<GameDictionary>().MiscDic.ConnectFbReward.Value;
        Assert.Equal(
            [
                "[error] facebook connection error: canceled=true error='' raw_result=''",
                $"[action] facebook connected: logged_in_count=0 resources_coins={reward}",
                "[action] facebook connected: logged_in_count=1",
            ],
            game.ReportedInFull("[action] facebook connected", "[error]"));
        // A press counts whatever the answer, so the cancelled attempt is among the three.
        Assert.Equal(3, game.Reported("[action] facebook connect button pressed").Count);
        Assert.Contains(
            "[cloud_save] save current progress to cloud: reason='fb_connected'", game.ReportedInFull("[cloud_save]"));
    }

    /// <summary>
    /// The token comes in three shapes: as a JSON field, inside JSON that is itself a string in
    /// JSON, and in the fragment of an address under two names. The code beside it must survive the
    /// removal in each of them.
    /// </summary>
    [Theory]
    [InlineData("""{"access_token": "s3cret", "code": 7}""")]
    [InlineData("""{"answer":"{\"accessToken\":\"s3cret\"}","code":7}""")]
    [InlineData("app://done#signed_request=s3cret.s3cret&token_string=s3cret&code=7")]
    public void AFailedLoginsAnswerIsReportedWithoutItsToken(string answer)
    {
        using var game = SavedGames.PastTheStory();
        var login = ControllerOf(new FailingLogin(answer));
        // The sender has to exist before the login starts, because the fake answers at once.
        // Nothing here calls the sender again, so the variable is discarded.
        _ = new FacebookConnectionErrorSender(game.Get<Outbox>(), login);

        login.LogIn();

        var error = Assert.Single(game.Reported("[error]"));
        Assert.DoesNotContain("s3cret", error.Text);
        Assert.Matches("code.+7", error["raw_result"].GetString());

        FbController ControllerOf(ISocialLogin sdk) => new(
            sdk,
            game.Get<GameDictionary>(),
            game.Get<UserManager>(),
            game.Get<UserPropertiesManager>(),
            game.Get<CloudSaveManager>(),
            game.Get<ZuvLogger>());
    }

    [Fact]
    public void OnlyTheFirstThreeExceptionsOfARunAreReported()
    {
        using var game = SavedGames.PastTheStory();
        foreach (var number in Enumerable.Range(1, 4))
        {
            // A posted action runs in the next step, which throws its exception on to the caller.
            // One step for each keeps the four failures apart.
            game.Stage.Post(() => throw new InvalidOperationException($"{number}"));
            Assert.Throws<InvalidOperationException>(() => game.Step());
        }

        var errors = game.Reported("[error] unhandled");
        // Each message ends in its number, so the last characters joined give 123: the fourth
        // exception is not reported, and the order is kept.
        Assert.Equal("123", string.Concat(errors.Select(error => error["message"].GetString()![^1])));
        Assert.Contains(nameof(MetaEventTests), errors[0]["stacktrace"].GetString());
    }

    /// <summary>
    /// Answers a login synchronously as not cancelled and passes the same text in both remaining
    /// arguments, so a token left in either would show in the error event. Activation throws, which
    /// would reveal a call that this test does not expect.
    /// </summary>
    private sealed class FailingLogin(string answer) : ISocialLogin
    {
        public bool IsInitialized => false;

        public AccessToken? CurrentAccessToken => null;

        public void Initialize(Action onComplete) => onComplete();

        public void ActivateApp() => throw new NotSupportedException();

        public void LogInWithReadPermissions(Action<LoginResult> onResult) => onResult(new(Cancelled: false, answer, answer));
    }
}
