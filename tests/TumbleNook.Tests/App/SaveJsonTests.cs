/*
 * Checks that SaveJson carries a save model to UTF-8 JSON and back without losing a key, and that
 * a damaged value costs little more than itself. EveryKey is the shared reference: the round trip
 * compares with it, the sample is measured by its paths, and the damage cases spoil one value in a
 * fresh parse of it. Put makes those edits by path, and Read turns text into the bytes that
 * SaveJson takes. A key that is written but absent from EveryKey fails the round trip, so the
 * constant has to change together with the save format.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Tests.App;

public sealed class SaveJsonTests
{
    /// <summary>Every key that players' files hold, in order, each with a value that is not its default.</summary>
    private const string EveryKey = """
        {
          "Levels": { "CurrentLevel": 7, "CurrentLevelTryCount": 2, "LastBlastWon": true },
          "User": {
            "AvatarId": 3,
            "Resources": [{ "Resource": 1, "Amount": 250 }],
            "Boosters": [{ "BoosterType": 2, "Amount": 1 }],
            "Consumables": [{ "ConsumableType": 4, "Amount": 2 }],
            "StartLifeRecoveryTs": 5000000001, "LifeAccountTs": 5000000002, "LastSaveTs": 5000000003
          },
          "World": {
            "WorldObjects": [{ "Id": "gate", "State": 1, "Variation": 2 }],
            "Characters": [{ "Id": "Mira", "Position": { "x": 1.5, "y": 2, "z": -3 }, "Rotation": 90 }],
            "Pets": [{ "Id": "Cat", "StateEndTs": 9, "CurrentState": 3 }]
          },
          "Quests": { "CurrentChapterId": "one", "LastCompletedQuestId": "b", "CompletedQuestIds": ["a"] },
          "Localization": { "Localizations": [{ "Key": "player_name", "Value": "Юля \"J\"" }] },
          "UserProperties": { "Properties": [{ "Property": 1302, "Amount": 250 }] },
          "WorldTutorial": { "CompletedTutorials": [1, 101] },
          "AudioSave": { "MusicEnabled": false, "SoundsEnabled": false },
          "GameEventsSave": {
            "Events": [{
              "CurrentQueueIndex": 1, "IsActive": true, "EventFinishTs": 2, "NextEventStartTs": 3, "Score": 4,
              "NeedToGetReward": true,
              "FakeAccounts": [
                { "CurrentScore": 50, "Name": "Ada", "AccountAvatarID": 2, "IsCurrentPlayer": true,
                  "MaxScore": 90, "MinScore": 10 }
              ],
              "Rewards": [{ "UsageCount": 5, "Boosters": [{ "RewardType": 100, "Value": 1 }] }]
            }]
          },
          "BankSave": {
            "Operations": [{ "Sku": "coins", "Timestamp": 1 }],
            "PaidTransactions": ["t1"],
            "UnreportedPurchases": [
              { "TransactionId": "t1", "Sku": "coins", "Price": "0.99 $", "PriceMicros": 990000, "Currency": "USD" }
            ]
          },
          "SpecialOfferSave": {
            "CurrentSpecialOffer": { "Sku": "offer", "StartTs": 1,
              "BoughtTs": 2, "PopupShownTs": 3, "ShownInCurrentSession": true }
          },
          "ShopSave": {
            "LastSeenShopSetTs": 1,
            "CurrentShopSet": { "StartTs": 1, "Sku1": "a", "Sku2": "b", "Sku3": "c",
              "ObtainedTs1": 2, "ObtainedTs2": 3, "ObtainedTs3": 4 }
          },
          "FeedProgressSave": {
            "PetFeedInfos": [{ "PetId": "Cat", "FeedValue": 2, "LastSeenCollectionFeedValue": 1 }], "LastTakenRewardFeedValue": 1
          },
          "EventPetsSave": { "EventPets": [{ "Id": "Racoon", "StartTs": 1, "FeedTs": 2, "CurrentRepeatCount": 3 }] },
          "VideoAdSave": { "CurrentSetId": "set", "CurrentIndex": 1, "LastVideoTs": 2, "HideMarker": true },
          "GameVersionSave": { "PrevSessionGameVersionCode": 1 },
          "RateGameSave": { "Stars": 5, "NeedGiveReward": true, "LastAutoOpenTs": 1 },
          "DailyRewardSave": {
            "NextRewardTs": 1, "EndRewardTs": 2,
            "ReceivedReward": [{ "RewardId": "a", "BackgroundColor": 1 }],
            "RewardQueue": [{ "RewardId": "b", "BackgroundColor": 6 }]
          },
          "EventOfferSave": { "IntervalIndex": 1, "SavedEventType": 2, "Sku": "event" },
          "GroupOfferSave": {
            "Offer1": { "Sku": "a", "BoughtTs": 1 }, "Offer2": { "Sku": "b", "BoughtTs": 2 },
            "Offer3": { "Sku": "c", "BoughtTs": 3 },
            "StartTs": 4, "RewardTakenTs": 5
          },
          "StoriesProgress": {
            "storiesProgress": [{ "Id": "s", "PuzzleProgress": { "puzzlesOpened": [2, 0] }, "RewardsCollected": true }],
            "adventureProgress": [{ "Id": "a", "Payed": true }],
            "newPuzzles": [{ "StoryId": "s", "PuzzleIndex": 1, "IsDuplicate": true }],
            "duplicatePuzzles": [{ "StoryId": "t", "PuzzleIndex": 2, "IsDuplicate": true }],
            "startLevel": 4
          },
          "CloudInfoSave": { "ConflictsResolved": true }
        }
        """;

    /// <summary>
    /// Both texts pass through JsonNode, which drops the whitespace but keeps the order of keys, so
    /// a moved key fails here just as a missing one does. The values differ from the defaults
    /// because a key that was written but not read would otherwise come back looking right.
    /// </summary>
    [Fact]
    public void AFullSaveComesBackKeyForKey() =>
        Assert.Equal(JsonNode.Parse(EveryKey)!.ToJsonString(), JsonNode.Parse(SaveJson.Write(Read(EveryKey)))!.ToJsonString());

    [Fact]
    public void TheSampleHoldsEveryKeyAndListEntryOfAFullSaveAndComesBackAsItWent()
    {
        var written = SaveJson.Write(SaveJson.Sample());

        // The first argument is the larger set: each path of EveryKey has to occur in the sample,
        // which may hold more. A list left empty in the sample has no "[0]" path, so it fails
        // wherever EveryKey has an entry, as with "$.User.Resources[0].Amount".
        Assert.Subset(Paths(JsonNode.Parse(written)), Paths(JsonNode.Parse(EveryKey)));
        // The raw text is compared this time, so whitespace and escaping have to match as well as
        // keys and values.
        Assert.Equal(Encoding.UTF8.GetString(written), Encoding.UTF8.GetString(SaveJson.Write(SaveJson.Read(written))));

        // Where each key sits, with a list's first entry standing for all of them.
        static HashSet<string> Paths(JsonNode? node, string path = "$") => node switch
        {
            JsonObject record => [path, .. record.SelectMany(member => Paths(member.Value, $"{path}.{member.Key}"))],
            JsonArray list => [path, .. list.Take(1).SelectMany(entry => Paths(entry, $"{path}[0]"))],
            _ => [path],
        };
    }

    [Fact]
    public void WhatHasNoValueIsWrittenEmptyAndNeverAsNull()
    {
        var model = new SaveModel();
        // The nulls sit at different depths: a string in a record, a whole list entry, and an
        // argument of a reward inside an entry. The null-forgiving marks only quiet the compiler,
        // so the nulls do reach the writer.
        model.VideoAdSave.CurrentSetId = null!;
        model.GameEventsSave.Events = [null!, new() { Rewards = [new(1, null!)] }];

        var text = Encoding.UTF8.GetString(SaveJson.Write(model));

        // This looks for the letters anywhere in the text, so no key or string value in this model
        // may contain them either.
        Assert.DoesNotContain("null", text);
        // The test never sets the offer. Were it read back as null, the conditional access would
        // give null and not the empty string, so this also shows that an offer record is there.
        Assert.Equal("", Read(text).SpecialOfferSave.CurrentSpecialOffer?.Sku);
        // The null event keeps its place in the list and comes back as a default record, whose
        // queue index is -1 and not 0.
        Assert.Equal(-1, Read(text).GameEventsSave.Events[0].CurrentQueueIndex);
    }

    [Fact]
    public void TheFileIsLaidOverTheDefaults()
    {
        // One text holds several departures at once: a byte order mark, an unknown key, a null
        // section, a null list entry, and many absent sections. The mark is put in by hand because
        // GetBytes does not add one.
        var model = Read(
            "\uFEFF" + """{ "Newer": [1], "AudioSave": { "MusicEnabled": false }, "User": null, "World": { "Pets": [null] } }""");

        // MusicEnabled comes from the file, while SoundsEnabled is absent and keeps its default of
        // true. A section that is only partly given is therefore filled in and not replaced.
        Assert.Equal((false, true), (model.AudioSave.MusicEnabled, model.AudioSave.SoundsEnabled));
        Assert.Empty(model.User.Resources);
        Assert.Empty(model.Quests.CompletedQuestIds);
        // A null pet is read as a default pet, whereas a pet whose CurrentState is null is dropped
        // from the list by the case in Spoilt.
        Assert.NotNull(Assert.Single(model.World.Pets));
    }

    /// <summary>
    /// A value of <see cref="EveryKey"/> by its path, what it is spoilt with, and what it reads as then: a whole number too big
    /// for its field, or with a fraction, as the nearest that it holds, which the repair then brings into the game's limits.
    /// </summary>
    public static TheoryData<string, string, string> Spoilt => new()
    {
        { "Levels.CurrentLevel", "\"abc\"", "0" },
        { "Levels.CurrentLevel", "2147483648", "2147483647" },
        { "Levels.CurrentLevel", "1e20", "2147483647" },
        { "Levels.CurrentLevel", "12.75", "12" },
        { "Levels.CurrentLevel", "{ \"Number\": 7 }", "0" },
        { "Levels.LastBlastWon", "1", "false" },
        { "Levels", "5", """{ "CurrentLevel": 0, "CurrentLevelTryCount": 0, "LastBlastWon": false }""" },
        { "User.Resources[0].Amount", "1e10", "2147483647" },
        { "User.Resources[0].Amount", "-1e400", "-2147483648" },
        { "User.Resources", """[{ "Resource": "Coins", "Amount": 5 }, { "Resource": 1, "Amount": 250 }]""",
            """[{ "Resource": 1, "Amount": 250 }]""" },
        { "User.Boosters", "{}", "[]" },
        { "User.StartLifeRecoveryTs", "1.5", "1" },
        { "User.LifeAccountTs", "1e30", "9223372036854775807" },
        { "User.Resources[0].Resource", "1e20", "[]" },
        { "World.Characters[0].Position", """{ "x": "far", "y": 2, "z": -3 }""", """{ "x": 0, "y": 0, "z": 0 }""" },
        { "World.Pets[0].CurrentState", "null", "[]" },
        { "Quests.CurrentChapterId", "7", "\"\"" },
        { "Quests.CompletedQuestIds", """["a", 5, null, ["b"]]""", """["a", ""]""" },
        { "WorldTutorial.CompletedTutorials", "[1, null, 101]", "[1, 101]" },
        { "AudioSave.MusicEnabled", "\"no\"", "true" },
        { "GameEventsSave.Events[0].CurrentQueueIndex", "-2147483649", "-2147483648" },
        { "GameEventsSave.Events[0].FakeAccounts", "\"text\"", "[]" },
        { "StoriesProgress.storiesProgress[0].PuzzleProgress.puzzlesOpened", """[2, "x"]""", "[2, 0]" },
        { "CloudInfoSave", "[true]", """{ "ConflictsResolved": false }""" },
    };

    /// <summary>
    /// Each case spoils one value of the full save and compares the whole result, so damage that
    /// spreads to a neighbour is caught too. How far a fault reaches depends on the place: one
    /// unreadable coordinate resets all of Position to zeros, a bad entry in puzzlesOpened turns
    /// [2, "x"] into [2, 0], and a null in CompletedTutorials is left out, so [1, null, 101]
    /// becomes [1, 101].
    /// </summary>
    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AValueThatCannotBeReadIsSaidAndKeepsItsDefaultAndTheRestIsRead(string path, string spoilt, string readAs)
    {
        // The document is parsed twice because Put edits in place, and one shared tree would carry
        // the damage into the expected result.
        var (damaged, mended) = (JsonNode.Parse(EveryKey)!, JsonNode.Parse(EveryKey)!);
        // Parsing the text "null" gives a null reference and not a node, which is why Put accepts
        // a null value.
        Put(damaged, path, JsonNode.Parse(spoilt));
        Put(mended, path, JsonNode.Parse(readAs));
        // An entry with an unreadable Resource or CurrentState is dropped whole, so the expected
        // change belongs to the list and not to the field. For "User.Resources[0].Resource" the
        // path is cut at the bracket and User.Resources becomes []. The path "User.Resources" ends
        // in an "s" and does not match. The value is parsed again because a node can have only one
        // parent.
        if (path.EndsWith("CurrentState", StringComparison.Ordinal) || path.EndsWith("Resource", StringComparison.Ordinal))
            Put(mended, path[..path.IndexOf('[')], JsonNode.Parse(readAs));

        var model = SaveJson.Read(Encoding.UTF8.GetBytes(damaged.ToJsonString()), out var unreadable);

        Assert.Equal(mended.ToJsonString(), JsonNode.Parse(SaveJson.Write(model))!.ToJsonString());
        // Only the path up to the first bracket is checked: damage at "User.Resources[0].Amount"
        // needs a line starting with "$.User.Resources", whichever entry or field it goes on to
        // name.
        Assert.Contains(unreadable, line => line.StartsWith("$." + path.Split('[')[0], StringComparison.Ordinal));
    }

    /// <summary>The last value given for a key counts, as it does in a file with nothing else wrong.</summary>
    [Theory]
    [InlineData("""{ "Levels": { "CurrentLevel": "abc" }, "Levels": { "CurrentLevel": 7 }, "User": { "AvatarId": [] } }""", 7, 0)]
    [InlineData("""{ "Levels": { "CurrentLevel": 7, "CurrentLevel": "abc" }, "User": { "AvatarId": 3 } }""", 0, 3)]
    [InlineData("""{ "Levels": { "CurrentLevel": 1 }, "Levels": 5, "User": { "AvatarId": 3 } }""", 0, 3)]
    public void AKeyGivenTwiceCostsNoMoreThanItsValue(string text, int level, int avatar)
    {
        var model = SaveJson.Read(Encoding.UTF8.GetBytes(text), out var unreadable);

        // The last value decides even when it is the unreadable one: 7 followed by "abc" gives the
        // default 0 and does not fall back to 7. In the third case the 5 replaces the earlier
        // Levels record, so its level 1 is lost too, while the avatar 3 is still read.
        Assert.Equal((level, avatar), (model.Levels.CurrentLevel, model.User.AvatarId));
        Assert.NotEmpty(unreadable);
    }

    /// <summary>
    /// Damage to the document as a whole throws and does not fall back to defaults: no text, a null
    /// or a list at the root, or a missing closing brace. ThrowsAny is needed because the JSON
    /// reader throws a type derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[{}]")]
    [InlineData("""{ "Levels": { "CurrentLevel": 1 }""")]
    public void WhatIsNotADocumentCannotBeRead(string text) =>
        Assert.ThrowsAny<JsonException>(() => Read(text));

    /// <summary>Sets the value at a path such as <c>User.Resources[0].Amount</c>.</summary>
    internal static void Put(JsonNode document, string path, JsonNode? value)
    {
        // Dropping "]" and splitting at "." and "[" turns "User.Resources[0].Amount" into User,
        // Resources, 0, Amount.
        var steps = path.Replace("]", "").Split('.', '[');
        // Walks all steps but the last. A step that parses as a number is taken as a list index,
        // so a record key made of digits cannot be reached, and every parent on the way has to
        // exist already.
        var parent = steps[..^1].Aggregate(document, (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
        // The last step is assigned through its parent. A list index has to exist already, while a
        // missing record key is added.
        if (int.TryParse(steps[^1], out var index))
            parent[index] = value;
        else
            parent[steps[^1]] = value;
    }

    private static SaveModel Read(string text) => SaveJson.Read(Encoding.UTF8.GetBytes(text));
}
