/*
 * Checks how the game's configuration objects answer lookups: levels, cells, goals, pets, bank
 * options, sounds, puzzle edges, story progress and coordinates. Each test builds a small object
 * in memory, asks it, and compares the answer with values worked out by hand, mostly at a
 * boundary, on a tie or on a miss. Where chance plays a part, the test passes in its own source of
 * draws, so the result is fixed. The tests share no state and can run in any order.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Tests.Config;

public sealed class LookupTests
{
    [Fact]
    public void AMissNamesItemKeyAndDictionary()
    {
        // One level makes 1 the only valid level number, so 0 and 2 probe both sides of the range.
        var config = new GameDictionary { LevelsDic = new() { LevelsInfo = [new()] } };

        // The message carries the zero-based index, not the level number asked for: level 0 gives
        // "-1" and level 2 gives "1".
        AssertMiss("LevelInfo \"-1\" was not found in LevelsDic dictionary.", () => config.LevelsDic.GetLevelInfo(0));
        AssertMiss("LevelInfo \"1\" was not found in LevelsDic dictionary.", () => config.LevelsDic.GetLevelInfo(2));
        AssertMiss(
            "CellInfo \"77\" was not found in CellsDic dictionary.",
            () => config.CellsDic.GetCustomCellInfo((CellType)77));
        AssertMiss("quest \"gate\" was not found in chapter dictionary.", () => new ChapterInfo().GetQuestInfo("gate"));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(config.LevelsDic.HasLevelInfo));

        // Assert.Throws accepts this exact exception type and no derived one, and the message is
        // compared as a whole.
        static void AssertMiss(string message, Func<object> lookUp) =>
            Assert.Equal(message, Assert.Throws<GameDictionaryException>(lookUp).Message);
    }

    /// <summary>
    /// The sizes needed are 5, 7, 7 and 9. A group of 4 earns nothing, 5 just reaches the first, 8
    /// reaches both sevens, and 30 reaches all, so the largest requirement wins.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, CellType.RocketSingle)]
    [InlineData(8, CellType.BombSmall)]
    [InlineData(30, CellType.BombLarge)]
    public void AGroupLeavesTheBestSpecialCellItEarnsAndTheFirstOfEquals(int groupSize, CellType? expected)
    {
        (CellType Type, int Size)[] specials =
            [(CellType.RocketSingle, 5), (CellType.BombLarge, 9), (CellType.BombSmall, 7), (CellType.RocketTriple, 7)];
        // The order matters: BombLarge stands before the smaller ones, so taking the last match
        // would fail for 30, and BombSmall stands before RocketTriple, so it must win their tie at
        // 7.
        var cells = new CellsDic
        {
            SpecialCellsInfo =
                [.. specials.Select(cell => new SpecialCellInfo { CellType = cell.Type, CellsRequired = cell.Size })],
        };

        Assert.Equal(expected, cells.GetSpecialCellInfo(groupSize)?.CellType);
    }

    [Fact]
    public void SpawnWeightsShareOutTheDraws()
    {
        // The weights add up to 4, so draws 0 to 2 fall to Red and draw 3 to Blue. Green, with
        // weight 0, gets none.
        var list = new LevelSpawnableCellsData
        {
            SpawnableCells = [new(CellType.Red, 3), new(CellType.Green, 0), new(CellType.Blue, 1)],
        };

        var cells = Enumerable.Range(0, 4).Select(draw => list.GetRandomCell(new Draws(draw)));
        Assert.Equal("Red Red Red Blue", string.Join(' ', cells));
        // With nothing to spawn, the answer is the Missing cell type rather than an exception.
        Assert.Equal(CellType.Missing, new LevelSpawnableCellsData().GetRandomCell(new SeededRandom(1)));
    }

    [Fact]
    public void ACustomGoalIsFoundByItsTypeAndByWhatItCounts()
    {
        var clean = new JellyBaseLevelCustomGoalInfoModifierType
        {
            GoalType = LevelGoalType.JellyClean,
            type = ModifierType.Jelly,
        };
        var goals = new LevelGoalsDic { levelCustomModifierGoals = [clean] };

        Assert.True(goals.IsCustomGoal(LevelGoalType.JellyClean));
        Assert.Same(clean, goals.GetCustomGoalInfo(ModifierType.Jelly));
        Assert.Same(clean.SkinnableIcon, goals.GetGoalInfo(LevelGoalType.JellyClean).SkinnableIcon);
        // With progress at 3, an animation is needed when nothing has been shown yet (null) or
        // when 4 is shown, but not when 3 already is.
        Assert.Equal([true, true, false], new int?[] { null, 4, 3 }.Select(shown => clean.NeedAnimation(shown, goalProgress: 3)));
    }

    /// <summary>
    /// A pet applies from its own level onwards: 4 is below the first step at 5, 29 still has the
    /// pet of step 5, and 30 switches. Husky has no entry, so it falls back to the default at a
    /// level where Cat has a pet.
    /// </summary>
    [Theory]
    [InlineData(4, ThemeId.Cat, "default")]
    [InlineData(29, ThemeId.Cat, "kitten")]
    [InlineData(30, ThemeId.Cat, "cat")]
    [InlineData(30, ThemeId.Husky, "default")]
    public void TheBoardPetFollowsThemeAndLevel(int level, ThemeId theme, string expected)
    {
        var pets = new BlastPetsDic
        {
            DefaultAnimation = new("default"),
            PetAnimationsByThemes = [new(ThemeId.Cat, [new(5, new("kitten")), new(30, new("cat"))])],
        };

        Assert.Equal(expected, pets.GetPetAnimation(level, theme).Name);
    }

    /// <summary>
    /// Counters 2, 3 and 4 are each checked against 3, and those that pass are joined into one
    /// string. The counter is the left operand, so More lets only 4 through.
    /// </summary>
    [Theory]
    [InlineData(RestrictionComparatorType.More, "4")]
    [InlineData(RestrictionComparatorType.MoreOrEqual, "34")]
    [InlineData(RestrictionComparatorType.Less, "2")]
    [InlineData(RestrictionComparatorType.LessOrEqual, "23")]
    [InlineData(RestrictionComparatorType.Equal, "3")]
    [InlineData(RestrictionComparatorType.NotEqual, "24")]
    public void ARestrictionComparesTheCounterWithItsValue(RestrictionComparatorType comparator, string passing) =>
        Assert.Equal(passing, string.Concat(Enumerable.Range(2, 3).Where(new RestrictionData(default, comparator, 3).Check)));

    /// <summary>
    /// Running over the whole enum means that a newly added resource without a matching reward type
    /// fails here, at Value or at the comparison. The amount 7 must survive as well.
    /// </summary>
    [Fact]
    public void ResourcesSurviveTheRoundTripThroughRewards() => Assert.All(Enum.GetValues<ResourceType>(), resource =>
        Assert.Equal(new(resource, 7), new RewardData(RewardsUtils.FromResource(resource)!.Value, 7).GetResourceData()));

    [Fact]
    public void TheBankStampsItsOptionsAndLoopsItsFirstLine()
    {
        // One object sits in both lists and can hold only one Type; Instant is the stamp that must
        // remain.
        var twice = new BankOptionInfo { Sku = "twice" };
        var bank = new BankDic
        {
            BasicOptions = [twice],
            InstantOptions = [twice],
            SpecialOfferInfos1 = [new() { Sku = "a" }, new() { Sku = "b" }],
        };

        Assert.Equal(BankOptionType.Instant, bank.GetBankOptionInfo("twice").Type);
        // A blank or unknown sku starts at the first offer, "a" leads to "b", and the last one
        // wraps round to "a".
        Assert.Equal("aaba", string.Concat(new[] { " ", "z", "a", "b" }.Select(sku => bank.GetNextSpecialOffer1(sku)!.Sku)));
        Assert.Null(new BankDic().GetNextSpecialOffer1("a"));
    }

    [Fact]
    public void ASoundDrawsOnlyWhenThereIsAChoice()
    {
        // Index 1 picks "b" directly, index 0 asks for a draw, where 2 gives "c", and a single
        // clip is returned without a draw even for -1.
        var three = new SoundInfo { Clips = [new("a"), new("b"), new("c")], MinPitch = 1, MaxPitch = 2 };

        Assert.Equal("b", three.GetAudioClip(1, new Draws()).Name);
        Assert.Equal("c", three.GetAudioClip(0, new Draws(2)).Name);
        Assert.Equal("a", new SoundInfo { Clips = [new("a")] }.GetAudioClip(-1, new Draws()).Name);
        Assert.Equal(1.5f, three.GetPitch(new Draws()));
    }

    /// <summary>
    /// Pieces are numbered row by row, three to a row. Edges 0 to 2 lie between the two rows, and 3
    /// to 6 between neighbours within a row, two for each row. Piece 4, the middle of the second
    /// row, therefore has 5 and 6 at its sides and 1 above. A side on the rim has no edge and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 6, 1, null)]
    [InlineData(0, null, 3, null, 0)]
    [InlineData(2, 4, null, null, 2)]
    public void APuzzlePieceFindsItsEdges(int piece, int? left, int? right, int? top, int? bottom)
    {
        // Each edge's type equals its index, so the type read back tells which edge was found.
        var edges = Enumerable.Range(0, 7).Select(index => new EdgeConfiguration(type: index));
        var puzzle = new PuzzleConfiguration { size = new(3, 2), Edges = [.. edges] };

        Assert.Equal((left, right), (puzzle.GetLeftEdge(piece)?.type, puzzle.GetRightEdge(piece)?.type));
        Assert.Equal((top, bottom), (puzzle.GetTopEdge(piece)?.type, puzzle.GetBottomEdge(piece)?.type));
    }

    [Fact]
    public void AStoryIsCompleteWhenEveryPieceWasObtainedOnce()
    {
        var story = new StoryProgress("picnic", puzzlesCount: 2);
        story.PuzzleProgress[0] = 2;
        // The 5 written here reads back as 1, and the story stays incomplete until index 1 is
        // filled too.
        story.PuzzleProgress[2] = 5;

        Assert.Equal((false, 1), (story.Complited, story.PuzzleProgress[2]));
        story.PuzzleProgress[1] = 1;
        Assert.True(story.Complited);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 becomes 2 while 3.5 becomes 4. Rounding away from
    /// zero would give 3 and -3 in the first case.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -2.5f, "CellCoordinates [2, -2]")]
    [InlineData(3.5f, 0.5f, "CellCoordinates [4, 0]")]
    [InlineData(-0.4f, 7.6f, "CellCoordinates [0, 8]")]
    public void CoordinatesRoundHalvesToEven(float x, float y, string expected) =>
        Assert.Equal(expected, CellCoordinates.Round(x, y).ToString());
}
