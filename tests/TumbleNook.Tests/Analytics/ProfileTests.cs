/*
 * Checks the user profile sent with analytics, the attribution answer that feeds it, and the
 * making of the event senders. Properties set through the manager are gathered and sent as one
 * call some frames later, so the tests step the game before they read. Attribution answers go
 * straight into the bridge, which keeps the flattened answer and passes it on to the profile.
 */
using System.Text.Json;
using TumbleNook.Game.Analytics;
using TumbleNook.Game.Analytics.Profile;
using TumbleNook.Game.App.Composition;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;

namespace TumbleNook.Tests.Analytics;

public sealed class ProfileTests
{
    [Fact]
    public void OnlyTheFirstRunRegistersAndIsAttributed()
    {
        using var game = TestGame.Start();
        game.Step(3);
        game.Restart();
        game.Step(3);

        var starts = game.Reported("[entrance]", "[registration]", "[af]");
        // Four calls for two runs: the second launch adds nothing but the consent event at the
        // end.
        Assert.Equal(
            ["[entrance] gdpr agreed", "[registration] registered", "[af] onConversionDataSuccess", "[entrance] gdpr agreed"],
            starts.Select(call => call.Name));
        Assert.Equal(
            ["registered_ts", "is_production_build", "install_mode", "install_name", .. Journal.RewardKeys], starts[1].Keys);
        Assert.Equal(game.Get<UserManager>().GetResourceAmount(ResourceType.Coins), starts[1]["resources_coins"].GetInt32());
        Assert.Equal(["af_message", "af_status", "af_install_time", "af_is_first_launch", "af_raw_answer"], starts[2].Keys);
        // The newest profile comes from the second run, so the flag must have turned false
        // although no new attribution event was sent.
        Assert.False(game.Reported("user properties")[^1]["af_is_first_launch"].GetBoolean());
        Assert.Equal(4, game.Reported("user property once").Count);
    }

    [Fact]
    public void TwoChangesInOneFrameMakeOneCallThatCarriesTheWholeProfile()
    {
        using var game = SavedGames.PastTheStory(level: 7);
        game.Run(1);
        // Marks the calls made so far, so that those caused by the changes below can be told
        // apart.
        var before = game.Reported("user properties");

        game.Get<UserPropertiesManager>().SetProperty(UserProperty.PetsFed, 3);
        game.Get<UserPropertiesManager>().SetProperty(UserProperty.BuildingsBuilt, 2);
        game.Step(3);

        // Skipping the earlier calls leaves exactly one, though two properties were set; a call
        // for each change would fail here.
        var profile = Assert.Single(game.Reported("user properties").Skip(before.Count));
        // Keys already sent keep their order, and new ones may only follow them. The order in
        // which properties are set plays no part: buildings_built is set last and still stands
        // before pets_fed.
        Assert.Equal(before[^1].Keys, profile.Keys.Take(before[^1].Keys.Count()));
        Assert.Contains("buildings_built=2 buildings_rebuilt=0 blast_level=7", profile.Text);
        Assert.Contains("blast_won=6 blast_turns_bought=0 pets_fed=3", profile.Text);
        Assert.Contains("user_lang='en'", profile.Text);
        Assert.Contains("fb_user_id=null", profile.Text);
    }

    [Fact]
    public void ALaterAnswerChangesTheProfileAndSendsNoSecondEvent()
    {
        using var game = TestGame.Start();
        game.Step(3);

        // The first answer came during the three steps above, so this is a second one. It has a
        // key that is already prefixed, one that gains the prefix, and one unknown to the profile
        // that may appear in the raw answer alone.
        game.Get<AttributionDataBridge>().onConversionDataSuccess(
            new Dictionary<string, object?> { ["other"] = 1, ["af_channel"] = "radio", ["campaign"] = 12 });
        game.Step(2);

        var profile = game.Reported("user properties")[^1];
        Assert.Contains("af_campaign=12 af_channel='radio'", profile.Text);
        Assert.DoesNotContain("af_other", profile.Keys);
        Assert.Contains("other", profile["af_raw_answer"].GetString());
        Assert.Single(game.Reported("[af]"));
    }

    [Fact]
    public void TheRawAnswerIsWrittenAsTheSerializerWouldWriteIt()
    {
        using var game = TestGame.Start();
        game.Step(3);
        // Mixes the cases a hand-written writer could get wrong: quotes, angle brackets and
        // letters outside ASCII, a number beyond 32 bits (9,000,000,000 against 2,147,483,647), a
        // fraction, null, and a list inside a dictionary.
        var answer = new Dictionary<string, object?>
        {
            ["af_status"] = "Non-organic",
            ["campaign"] = "Früh <Sommer> & \"Herbst\"",
            ["is_first_launch"] = true,
            ["adset_id"] = 12,
            ["ad_id"] = 9_000_000_000L,
            ["click_time"] = 0.25,
            ["adgroup"] = null,
            ["кампания"] = "осень",
            ["nested"] = new Dictionary<string, object?> { ["a"] = new[] { 1, 2 } },
        };

        game.Get<AttributionDataBridge>().onConversionDataSuccess(answer);

        var indented = new JsonSerializerOptions { WriteIndented = true };
        var written = game.Get<AttributionDataBridge>().AfAnswer!["af_raw_answer"];
        // The strings are compared character by character, so indentation, escaping and the order
        // of keys must match the serializer's.
        Assert.Equal(JsonSerializer.Serialize<IReadOnlyDictionary<string, object?>>(answer, indented), written);
    }

    [Fact]
    public void EverySenderIsMadeAndThoseThatHearTheLoadComeBeforeIt()
    {
        // Five lives less two leave three, and the five hours away let some recover while the
        // second launch loads. That gives the load something to report.
        using var game = SavedGames.PastTheStory(change: save => save.User.Resources = [new(ResourceType.Life, 5)]);
        game.Get<UserManager>().SubtractResource(new(ResourceType.Life, 2));
        game.Restart(away: TimeSpan.FromHours(5));

        var senders = typeof(Outbox).Assembly.GetTypes().Where(IsSender).ToHashSet();
        // A count fixed by hand: adding or removing a sender class means changing it here.
        Assert.Equal(90, senders.Count);
        // Compares the concrete sender classes found in the assembly with those bound to be made
        // at launch, so a class without a binding fails. Sets ignore order; the event names below
        // show that the senders hear the load.
        Assert.Equal(
            senders, game.Get<IEnumerable<EagerBinding>>().Select(binding => binding.Service).Where(IsSender).ToHashSet());
        Assert.Equal(
            ["[entrance] gdpr agreed", "[debug] life recovered between two sessions", "[entrance] gdpr agreed"],
            game.ReportedNames("[entrance]", "[debug]"));

        static bool IsSender(Type type) => !type.IsAbstract && type.IsAssignableTo(typeof(BaseAnalyticsEventSender));
    }
}
