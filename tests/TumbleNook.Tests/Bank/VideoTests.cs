/*
 * Plays rewarded video ads through the running game and checks what each placement pays, refuses
 * or remembers. BankGame supplies the game, its config and the player, so a test calls Start first
 * and adjusts config before the step that reads it. Tests then click the interface or call a
 * placement's controller, let the video finish or close it early, and compare coins, lives, meals
 * or bar progress. Event handlers are attached before the first request, so that a payment or
 * error too many shows up in the count.
 */
using TumbleNook.Game;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;
using TumbleNook.Platform.Video;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Bank;

public sealed class VideoTests : BankGame
{
    private BarVideoModel Bar => Game.Get<BarVideoModel>();

    [Fact]
    public void ABankVideoClosedEarlyAndThenWatchedPaysOnce()
    {
        Start(Veteran);
        Game.Restart();
        var bankVideo = Game.Get<BankVideoController>();
        // Every slot gets the same reward id, so the expected payment does not depend on which
        // slot is current.
        Config.VideoAdDic.BankVideoRewardIds.AsSpan().Fill("video_coins_small");
        Game.OpenBank();
        var card = Game.WaitFor<BankVideoOptionView>();

        Game.Click(card.BuyButton);
        // After the early close the clock still runs for the full length of a video, which would
        // expose a reward paid by a timer that outlived the closed player.
        Game.Click(Terms.Sheets.CloseVideo);
        Game.Run(TestVideos.VideoSeconds);
        Assert.Equal(0, Coins);

        // The reward is read before the second viewing, because the payment replaces the card and
        // may move the offer on.
        var reward = Assert.Single(bankVideo.CurrentVideoRewards!);
        Game.Click(card.BuyButton);
        // One second in, the video is playing and covers the card, so its button cannot start
        // another request.
        Game.Run(1);
        Assert.False(Game.CanReach(card.BuyButton));
        Game.WatchVideo();
        Game.WaitUntil(() => card.IsDestroyed, "the card to be replaced");

        // The zero is the progress bar's index: a bank video pays its coins without counting as a
        // step of the bar.
        Assert.Equal((reward.Value, 0), (Coins, Bar.CurrentIndex));
    }

    [Fact]
    public void ABankVideoAskedTwiceBeforeItsCardOpensPaysOnceAndShowsNoError()
    {
        Start(Veteran);
        var bankVideo = Game.Get<BankVideoController>();
        Config.VideoAdDic.BankVideoRewardIds.AsSpan().Fill("video_coins_small");
        Assert.True(bankVideo.IsVideoAvailable);
        var reward = Assert.Single(bankVideo.CurrentVideoRewards!);
        var paid = 0;
        // Coins alone could hide a success event raised twice, so the events are counted as well.
        bankVideo.VideoWatchSuccessEvent += (_, _) => paid++;

        // Both calls come before any time passes, so the second arrives while the first is still
        // waiting for its video.
        bankVideo.WatchBankVideo();
        bankVideo.WatchBankVideo();
        Game.WatchVideo();

        Assert.Equal((reward.Value, 1), (Coins, paid));
        Assert.Null(Game.Find<ErrorWindowPopup>());
    }

    [Theory]
    [InlineData(true, "bank 1, meal 0, no meal 1")]
    [InlineData(false, "bank 0, meal 1, no meal 0")]
    public void TwoPlacementsAskedInOneFrameShowTheFirstAndPayItOnceWhileTheSecondFails(bool bankFirst, string outcome)
    {
        Start(Veteran);
        var bankVideo = Game.Get<BankVideoController>();
        Assert.True(bankVideo.IsVideoAvailable);
        var (paid, fed, unfed) = (0, 0, 0);
        bankVideo.VideoWatchSuccessEvent += (_, _) => paid++;
        // The meal request reports through two callbacks, success and failure, so a refused
        // request can be told from one that was dropped without an answer.
        Action[] requests =
        [
            bankVideo.WatchBankVideo,
            () => Game.Get<PetFeedVideoController>().WatchVideo(() => fed++, () => unfed++),
        ];

        // Order decides the winner: with the bank first, the single watched video gives "bank 1,
        // meal 0" and the meal's failure callback runs once.
        foreach (var request in bankFirst ? requests : requests.Reverse())
            request();
        Game.WatchVideo();

        Assert.Equal(outcome, $"bank {paid}, meal {fed}, no meal {unfed}");
        Assert.NotNull(Game.Find<ErrorWindowPopup>());
    }

    [Fact]
    public void FiveBarVideosWithTheirCooldownsEndInAChestAndANewSet()
    {
        Start(Veteran);
        // The set is captured before the loop, since finishing its last video puts a new one in
        // its place.
        var (set, controller) = (Bar.CurrentSet!, Game.Get<BarVideoController>());
        List<IReadOnlyList<RewardData>> paid = [];
        controller.VideoWatchSuccessEvent += (_, _, rewards) => paid.Add(rewards);
        Game.Click<VideoAdMarkerView>();

        for (var video = 0; video < VideoAdDic.ProgressBarVideoNum; video++)
        {
            Assert.Contains($"{video * 20}%", Game.Texts());
            Game.Click(Terms.VideoAd.Watch);
            Game.WatchVideo();
            Game.DismissGift();
            // The end of the cooldown is inclusive: at exactly LastVideoTs plus Cooldown the bar
            // still waits, and one second later it is free.
            TickAt(Bar.LastVideoTs + Config.VideoAdDic.Cooldown);
            Assert.True(Bar.IsCooldown);
            TickAt(Now + 1);
        }

        var bundles = set.Items.Select(item => Config.MiscDic.GetMiscRewards(item.RewardId)!).ToArray();
        // The last bundle is compared apart from the others because it names a chest by id, and
        // what gets paid is one of that chest's reward variants.
        Assert.Equal(bundles[..^1], paid[..^1]);
        Assert.Contains(
            Config.RewardsDic.GetChestById(bundles[^1][0].Value).RewardsVariants, variant => variant.Rewards == paid[^1]);
        Assert.Contains("0%", Game.Texts());
    }

    [Theory]
    [InlineData("tools", 3, 3)]
    [InlineData("tools", 5, 0)]
    [InlineData("withdrawn", 3, 0)]
    public void ASavedSetResumesOrIsReplacedAndItsCooldownHoldsHoweverFarOff(string setId, int index, int resumedAt)
    {
        // The value exceeds int.MaxValue (2,147,483,647), so a timestamp narrowed to int anywhere
        // on the way would overflow and lose the cooldown.
        const long InSeventyYears = 4_100_000_000;

        Start(change: save => save.VideoAdSave =
            new() { CurrentSetId = setId, CurrentIndex = index, LastVideoTs = InSeventyYears });

        // A known set at index 3 resumes there. Index 5 is past its last video and an unknown set
        // id cannot be resumed, so both begin at 0, yet the saved cooldown holds in all three
        // cases.
        Assert.Equal((true, resumedAt, true), (Bar.IsFeatureAvailable, Bar.CurrentIndex, Bar.IsCooldown));
    }

    [Fact]
    public void TheBarsMarkerCanBeHiddenForGood()
    {
        Start(Veteran);
        Game.Click<VideoAdMarkerView>();

        Game.Click<Toggle>();
        Assert.Null(Game.Find<VideoAdMarkerView>());
        // The restart shows that the choice was saved and not just applied to the marker on
        // screen.
        Restart();

        Assert.Null(Game.Find<VideoAdMarkerView>());
    }

    [Fact]
    public void TheLivesVideoGivesALifeUntilItsCapAndThenOnlyAnError()
    {
        Start(Veteran);
        var lives = Game.Get<LivesVideoController>();
        var placement = Config.VideoAdDic.RestoreLivesVideoPlacementName;
        var cap = VideoCaps.Load(Repository.Content).PerHour.Single(cap => cap.Placement == placement).Videos;
        List<string?> errors = [];
        // Subscribed before the loop, so the single error expected at the end also proves that
        // none of the videos under the cap failed.
        Game.Get<VideoAdCommonController>().VideoPlayedErrorEvent += (name, _, _) => errors.Add(name);
        // Taking five lives leaves none, which is why the lives at the end can be compared with
        // the number of videos directly.
        User.SubtractResource(new(ResourceType.Life, 5));
        Game.Click(nameof(ResourceType.Life));

        for (var video = 0; video < cap; video++)
        {
            Game.Click(Terms.BuyLivesWindow.WatchVideo);
            Game.WatchVideo();
            Game.DismissGift();
        }

        Assert.Equal(cap, User.LifeData.CurrentLives);
        Assert.DoesNotContain(Game.Stage.Localizer.Get(Terms.BuyLivesWindow.WatchVideo), Game.Texts());
        // The window no longer offers the button at the cap, so the controller is called directly
        // to reach its own refusal.
        lives.Watch();
        Game.WaitFor<ErrorWindowPopup>();
        Assert.Equal([placement], errors);
        // The cap counts videos per hour, so an hour later the placement is available again.
        Game.Host.Sleep(TimeSpan.FromHours(1));
        Assert.True(lives.IsAvailable());
    }

    [Fact]
    public void AVideoFeedsAPetItsBestMealForNothing()
    {
        Start(Veteran);
        var world = Game.Get<WorldController>();
        var pet = world.AddPet(Config.PetsDic.AllPets[0]);
        var meals = 0;
        world.PetFedEvent += (_, _, _) => meals++;
        Game.Click<PetView>();

        Game.Click("Apply");
        // The first video is closed early and must not feed the pet; the meal count of 1 comes
        // from the second.
        Game.Click(Terms.Sheets.CloseVideo);
        Game.Click("Apply");
        Game.WatchVideo();

        Assert.Equal((PetState.Happy, 1), (pet.CurrentState, meals));
    }
}
