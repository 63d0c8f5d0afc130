/*
 * Tests how JSON becomes configuration records: names turn into shared records, compact texts into
 * values, and mistakes into faults with a file and place. Most tests pass a text to Read, which
 * parses it under the name test.json and reads it with a new ContentReader that has no folder.
 * Tests of includes write files to a temporary folder and keep the reader, because it remembers
 * the files it has read and the faults it has met. CompactForms must be added to a reader before
 * it meets forms such as "Stars 1".
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tests.Config;

public sealed class ContentReaderTests
{
    [Fact]
    public void ReadsKindsCompactFormsAndSharedRecords()
    {
        // Comments and trailing commas are accepted. Mira, Dog1 and gate are each defined before a
        // later place refers to them by name.
        var story = Read<GameDictionary>("""
            {
              "Npcs": [{ "Id": "Mira" }], // a comment
              "PetsDic": { "AllPets": [
                { "Id": "Dog1", "NpcInfo": "Mira", "HappyState": { "FeedPrice": "Food 10", "RewardId": "fed" } },
              ] },
              "WorldDic": { "Chapters": [{ "Id": "one", "RewardId": "one", "Quests": [
                { "Id": "gate", "Price": "Stars 1", "ActionsInfo": [
                  { "Kind": "PetAdd", "PetInfo": "Dog1" }, { "Kind": "Reward", "Rewards": ["Life -1"] },
                ] },
                { "Id": "barn", "Price": "Stars 2", "RequiredQuests": ["gate"],
                  "ActionsInfo": [{ "Kind": "CameraMove", "Offset": [1, 2.5, -3] }] },
              ] }] },
              "RestrictionsDic": { "BoosterRestrictions": { "Rainbow": ["BlastWonTotal >= 5"] } },
            }
            """);

        var pet = story.PetsDic.AllPets[0];
        var chapter = story.WorldDic.GetChapterById("one");
        // A name must lead to the very record that was defined, not to an equal one, so Same is
        // used instead of Equal.
        Assert.Same(story.Npcs[0], pet.NpcInfo);
        // The world section names the pet only in its PetAdd action, yet WorldDic finds the record
        // from the pets section.
        Assert.Same(pet, story.WorldDic.GetPetInfoById("Dog1"));
        Assert.Same(chapter.GetQuestInfo("gate"), Assert.Single(chapter.GetQuestInfo("barn").RequiredQuests));
        // The gate quest does not write RequiredQuests. It must then be an empty list, since
        // Assert.Empty fails on null.
        Assert.Empty(chapter.GetQuestInfo("gate").RequiredQuests);
        // The JSON writes no State for the mood, so Happy has to come from somewhere other than
        // the text.
        Assert.Equal((PetState.Happy, new ResourceData(ResourceType.Food, 10)), (pet.HappyState.State, pet.HappyState.FeedPrice));

        var move = Assert.IsType<CameraMoveActionInfo>(chapter.Quests[1].ActionsInfo[0]);
        // The three numbers become x, y and z, and the duration that is left out reads as 1.
        Assert.Equal((new Vector3(1, 2.5f, -3), 1f), (move.Offset, move.Duration));
        List<RewardData> rewards = [];
        chapter.Quests[0].GetAllRewards(rewards);
        Assert.Equal([new(RewardType.ResourceLife, -1)], rewards);
        // The text "BlastWonTotal >= 5" is split into a property, a comparison and a number.
        Assert.Equal(
            [new(UserProperty.BlastWonTotal, RestrictionComparatorType.MoreOrEqual, 5)],
            story.RestrictionsDic.GetBoosterRestrictions(BoosterType.Rainbow));
    }

    [Fact]
    public void EveryActionTypeIsAKindOfItsOwnName()
    {
        // Goes through the enum itself, so a new action type without a readable kind of the same
        // name fails here.
        foreach (var type in Enum.GetValues<ActionType>().Except([ActionType.Unknown]))
        {
            // Pet actions get a pet, as reading one such as PetFeed without PetInfo is a fault.
            // Here the pet is written in place instead of by name.
            var pet = $"{type}".StartsWith("Pet") ? """, "PetInfo": { "Id": "Dog1" }""" : "";
            Assert.Equal(type, Read<IActionInfo>($$"""{ "Kind": "{{type}}"{{pet}} }""").ActionType);
        }
    }

    [Theory]
    [InlineData("{\n\"Id\": \"a\"\n\"Title\": \"b\" }", "line 3: not valid JSON")]
    [InlineData("", "line 1: not valid JSON")]
    [InlineData("{} {}", "line 1: not valid JSON")]
    [InlineData("{\n\n\"Titel\": \"b\" }", "line 3 (Titel): QuestInfo has no field \"Titel\"")]
    [InlineData("""{ "Id": "a", "id": "b" }""", "line 1 (id): \"id\" is written twice")]
    [InlineData("""{ "Id": null }""", "line 1 (Id): null is not a value")]
    [InlineData("""{ "Id": 3 }""", "line 1 (Id): expected a text, but found 3")]
    [InlineData("""{ "Price": "Gems 3" }""", "line 1 (Price): expected a ResourceType (Stars, Coins, Food, Life)")]
    [InlineData("""{ "Price": "Stars 1.5" }""", "line 1 (Price): expected a whole number")]
    [InlineData("""{ "RequiredQuests": ["gate"] }""", "line 1 (RequiredQuests[0]): no QuestInfo \"gate\" is defined")]
    [InlineData("""{ "ActionsInfo": [{}] }""", "line 1 (ActionsInfo[0]): \"Kind\" is missing")]
    [InlineData("""{ "ActionsInfo": [{ "Kind": "Dance" }] }""", "line 1 (ActionsInfo[0].Kind): expected a kind (Dialog")]
    [InlineData("""{ "ActionsInfo": [{ "Kind": "PetFeed" }] }""", "line 1 (ActionsInfo[0]): \"PetInfo\" is missing")]
    [InlineData("""{ "ActionsInfo": [{ "Kind": "CameraMove", "Type": 1 }] }""", "line 1 (ActionsInfo[0].Type): expected a")]
    [InlineData("""{ "ActionsInfo": [{ "Kind": "CameraMove", "Offset": [1, 2] }] }""", "line 1 (ActionsInfo[0].Offset): \"z\"")]
    public void AFaultNamesFileAndPlace(string json, string expected) =>
        Assert.StartsWith($"test.json, {expected}", Assert.Throws<ContentException>(() => Read<QuestInfo>(json)).Message);

    /// <summary>
    /// An enum field that is left out would hold 0. Where no member has that value the record would
    /// carry an undefined one, so the reader asks for the field.
    /// </summary>
    [Fact]
    public void AnEnumWithoutAZeroMemberMustBeWritten() => Assert.EndsWith(
        "\"BehaviourType\" is missing",
        Assert.Throws<ContentException>(() => Read<CellInfo>("""{ "CellType": "Red" }""")).Message);

    [Fact]
    public void FilesAreIncludedInNameOrderAndOnlyReadOnce()
    {
        using var folder = new TempFolder();
        // The pattern gives npc-a and npc-b by name, although b is written first below, and the
        // second entry asks for npc-a once more. Hence the ids a, b, a with one shared record for
        // both a's.
        File.WriteAllText(folder["list.json"], """["npc-*.json", "npc-a.json"]""");
        File.WriteAllText(folder["npc-b.json"], """{ "Id": "b" }""");
        File.WriteAllText(folder["npc-a.json"], """{ "Id": "a" }""");
        // A string in place of a record names a file to include, so this file leads back to itself
        // and must be refused instead of read without end.
        File.WriteAllText(folder["loop.json"], "\"loop.json\"");
        var reader = new ContentReader(folder.Path);

        var npcs = reader.ReadFile<NpcInfo[]>("list.json");

        Assert.Equal(["a", "b", "a"], npcs.Select(npc => npc.Id));
        Assert.Same(npcs[0], npcs[2]);
        Assert.Contains("includes itself", Assert.Throws<ContentException>(() => reader.ReadFile<NpcInfo>("loop.json")).Message);
        Assert.StartsWith("gone.json:", Assert.Throws<ContentException>(() => reader.ReadFile<NpcInfo>("gone.json")).Message);
    }

    [Fact]
    public void AReadGoesOnPastEachFaultAndKeepsThemAllInOrder()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["quests.json"], """["quest-*.json", "quest-a.json"]""");
        File.WriteAllText(folder["quest-a.json"], "{\n  \"Id\": \"a\",\n  \"Price\": \"Stars\"\n");
        File.WriteAllText(folder["quest-b.json"], """
            {
              "Titel": "Quests/Gate",
              "Id": 7,
              "Price": "Gems 2",
            }
            """);
        File.WriteAllText(folder["quest-c.json"], """{ "Id": "c", "Price": "Stars 1" }""");
        var reader = new ContentReader(folder.Path);
        CompactForms.AddTo(reader);

        var first = Assert.Throws<ContentException>(() => reader.ReadFile<QuestInfo[]>("quests.json"));

        // The broken quest-a.json is asked for twice but told once, quest-b.json adds three faults
        // in line order, and quest-c.json adds none.
        string[] expected =
        [
            "quest-a.json, line 4: not valid JSON",
            "quest-b.json, line 2 (Titel): QuestInfo has no field \"Titel\"",
            "quest-b.json, line 3 (Id): expected a text, but found 7",
            "quest-b.json, line 4 (Price): expected a ResourceType",
        ];
        Assert.Equal(expected.Length, reader.Faults.Count);
        Assert.All(expected.Zip(reader.Faults), pair => Assert.StartsWith(pair.First, pair.Second.Message));
        Assert.Same(reader.Faults[0], first);
        // Asking again for a file that failed throws the stored exception itself, and the count
        // below shows that nothing is added to the list.
        Assert.Same(first, Assert.Throws<ContentException>(() => reader.ReadFile<QuestInfo>("quest-a.json")));
        Assert.Equal(expected.Length, reader.Faults.Count);
    }

    /// <summary>A record that could not be read may be the one that a later name means, so the name is not blamed too.</summary>
    [Fact]
    public void ANameIsNotBlamedForARecordThatCouldNotBeRead()
    {
        var reader = new ContentReader(folder: null);
        CompactForms.AddTo(reader);
        // The first quest has no Id and might be the "gate" that barn requires, so only the
        // missing Id is told. The well quest may also name barn, although barn's own requirement
        // could not be resolved.
        var quests = ContentParser.Parse("test.json", """
            [
              { "Price": "Stars 1" },
              { "Id": "barn", "Price": "Stars 2", "RequiredQuests": ["gate"] },
              { "Id": "mill", "Price": "Stars 1" },
              { "Id": "well", "Price": "Stars 3", "RequiredQuests": ["mill", "barn"] },
            ]
            """);

        Assert.Throws<ContentException>(() => reader.Read<QuestInfo[]>(quests));

        Assert.Equal(["test.json, line 2 ([0]): \"Id\" is missing"], reader.Faults.Select(fault => fault.Message));
    }

    /// <summary>
    /// Makes a new reader for each call, so names defined in one text are unknown in the next.
    /// </summary>
    private static T Read<T>(string json)
    {
        var reader = new ContentReader(folder: null);
        CompactForms.AddTo(reader);
        return reader.Read<T>(ContentParser.Parse("test.json", json));
    }
}
