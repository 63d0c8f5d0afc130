/*
 * Builds tiny stories from JSON text and checks the faults that StoryCanBePlayed finds in them,
 * along with the short forms for places and dialog lines. The constructor readies the reader, and
 * Read then turns a text into the wanted type. Texts use single quotes for legibility, which Read
 * replaces with double quotes, so they can't contain an apostrophe.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools;
using TumbleNook.Tools.Check;

namespace TumbleNook.Tests.World;

public sealed class StoryRuleTests
{
    private const string AddMira = "{ 'Kind': 'CharacterAdd', 'Id': 'Mira' }";
    private const string TurnMira = "{ 'Kind': 'CharacterRotate', 'Id': 'Mira' }";
    private const string AddPup = "{ 'Kind': 'PetAdd', 'PetInfo': 'Dog1' }";
    private const string GiveFood = "{ 'Kind': 'Reward', 'Rewards': ['Food 10'] }";
    private const string FeedPup = "{ 'Kind': 'PetFeed', 'PetInfo': 'Dog1' }";

    private readonly ContentReader _reader = new(Repository.Content);

    public StoryRuleTests()
    {
        // The short forms are added before anything is read. People and pets come next, so that
        // names such as Mira and Dog1 in a story can be resolved.
        CompactForms.AddTo(_reader);
        StoryForms.AddTo(_reader);
        _reader.ReadFile<NpcInfo[]>("config/npcs.json");
        _reader.ReadFile<PetsDic>("config/pets.json");
    }

    /// <summary>The quest requires the first one. The player may take the other before or after it.</summary>
    [Theory]
    [InlineData(AddMira, "", TurnMira, null)]
    [InlineData("", AddMira, TurnMira, "may not have been added")]
    [InlineData(AddMira, "{ 'Kind': 'CharacterRemove', 'Id': 'Mira' }", TurnMira, "may not have been added")]
    [InlineData(AddMira, "", "{ 'Kind': 'CharacterPlayAnimation', 'Id': 'Mira', 'AnimationName': 'Eat' }", "found \"Eat\"")]
    [InlineData(AddPup, "", GiveFood + "," + FeedPup, null)]
    [InlineData(AddPup + "," + GiveFood, "", FeedPup, "must give the food")]
    [InlineData("", "", "{ 'Kind': 'CameraFilter', 'NightValue': 0.5 }", "night must be faded out")]
    [InlineData("", "", "{ 'Kind': 'TitleShow' }", "title must be hidden")]
    [InlineData("", "", "{ 'Kind': 'LongTap', 'WorldObjectId': 'Well' }", "that is built")]
    [InlineData("", "", "{ 'Kind': 'WorldObjectSetState', 'WorldObjectId': 'Well', 'NewState': 5 }", "with state 5")]
    public void AQuestIsRehearsedInEitherOrder(string first, string other, string quest, string? fault)
    {
        // The doubled dollar sign makes {{ }} mark the inserted values, so single braces stay
        // plain JSON.
        var world = Read<WorldDic>($$"""
            { 'Valley': 'world/valley.json', 'Characters': 'world/characters.json',
              'Chapters': [{ 'Id': 'one', 'RewardId': 'one', 'Quests': [
              { 'Id': 'first', 'Price': 'Stars 0', 'ActionsInfo': [{{first}}] },
              { 'Id': 'other', 'Price': 'Stars 0', 'RequiredQuests': ['first'], 'ActionsInfo': [{{other}}] },
              { 'Id': 'quest', 'Price': 'Stars 0', 'RequiredQuests': ['first'], 'ActionsInfo': [{{quest}}] } ] }] }
            """);
        // The same fault can turn up in more than one order of play, so repeats are dropped before
        // exactly one is expected.
        var problems = StoryCanBePlayed.Faults(world).Select(found => found.Problem).Distinct();
        if (fault == null)
            Assert.Empty(problems);
        else
            Assert.Contains(fault, Assert.Single(problems));
    }

    [Fact]
    public void PlacesAndLinesHaveShortForms()
    {
        var places = Read<Vector3[]>("['Gate', 'Gate 60 -20', [1, 2], [1, 2, 3]]");
        // Two numbers are X and Z with Y at 0, and after a name they are an offset from that
        // place. Comparing with places[0] keeps the test independent of where the gate stands.
        Assert.Equal([places[0] + new Vector3(60, 0, -20), new(1, 0, 2), new(1, 2, 3)], places[1..]);
        Assert.Contains("\"Moon\"", Assert.Throws<ContentException>(() => Read<Vector3>("'Moon'")).Message);

        var lines = Read<DialogItem[]>("['Mira: A/B', 'Mira: A/B Bram', '- Bram: A/B']");
        // A name after the text is a listener on the right. A leading dash leaves the left side
        // empty and makes the right one speak.
        Assert.Equal(
            ["Mira||False|A/B", "Mira|Bram|False|A/B", "|Bram|True|A/B"],
            lines.Select(line => $"{line.LeftNpc?.Id}|{line.RightNpc?.Id}|{line.RightIsActive}|{line.Text}"));
    }

    private T Read<T>(string json) => _reader.Read<T>(ContentParser.Parse("test", json.Replace('\'', '"')));
}
