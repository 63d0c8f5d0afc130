/*
 * Breaks copies of the shipped content on purpose and checks which faults the checking tool and
 * the game's loader report. Each test names a file, a text in it and its replacement; ContentCopy
 * writes the edit, runs the assertions and puts the old text back. Faults found while reading
 * carry a file and line, and CheckVerb and ConfigLoader must word them alike. Broken rules on
 * levels, story and translations are looked for in the tool's list. Tests share one copy, so each
 * must leave it as it was found.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools;
using TumbleNook.Tools.Check;

namespace TumbleNook.Tests.Config;

/// <summary>
/// xUnit makes one ContentCopy for the class and hands it to each test's instance, which saves
/// copying the content for each case. Tests of one class run one after another, so an edit is
/// undone before the next test reads the files. Sharing the copy with tests that run in parallel
/// would break this.
/// </summary>
public sealed class CheckTests(CheckTests.ContentCopy copy) : IClassFixture<CheckTests.ContentCopy>
{
    /// <summary>
    /// Reads the repository's own content, not the copy. Joining the faults into one text makes a
    /// failure show them in full instead of only a count.
    /// </summary>
    [Fact]
    public void TheShippedContentIsSound() => Assert.Equal("", string.Join('\n', CheckVerb.Faults(Repository.Content)));

    /// <summary>
    /// Each edit changes only the first place where the text stands. The icons/Star case differs
    /// from the real file by one capital letter and must be refused whether or not the file system
    /// tells capitals apart. Turning Food into Coins repeats a type that is listed before, and the
    /// later entry, Resources[2], is blamed.
    /// </summary>
    [Theory]
    [InlineData("config/resources.json", "\"Resources\":", "\"Resources\"", ": not valid JSON")]
    [InlineData("config/resources.json", "\"MaxValue\"", "\"Cap\"", " (Resources[3].Cap): ResourceInfo has no field")]
    [InlineData("config/resources.json", "\"Type\": \"Food\"", "\"Type\": \"Coins\"", " (Resources[2]): Coins is described")]
    [InlineData("config/resources.json", "icons/star", "icons/Star", " (Resources[0].Icon): there is no file art/icons/Star.svg")]
    [InlineData("config/resources.json", "Items/Coins", "Items/Gold", " (Resources[1].Title): there is no text")]
    [InlineData("config/audio.json", "sfx/level-won", "sfx/gone", " (BlastWon.Clips[0]): there is no file audio/sfx/gone.ogg")]
    [InlineData("config/shop.json", "shop_rainbow", "gone", " (ChargeBoosterOptions[1].ShopOptionInfo.RewardId): there is no")]
    [InlineData("config/npcs.json", "\"Id\": \"Mira\",", "\"Id\": \"Mira\" }, { \"Id\": \"Mira\",", " ([0]): another record")]
    public void TheGameAndTheToolReportAFaultAlike(string file, string original, string edited, string expected)
    {
        // FindIndex counts from 0 and lines count from 1. The first line that holds the text is
        // also the one that WithEdit changes, since it is told to edit only the first place.
        var line = Array.FindIndex(File.ReadAllLines(copy[file]), text => text.Contains(original)) + 1;
        copy.WithEdit(file, original, edited, () =>
        {
            // Single also proves that one mistake does not bring further faults with it.
            var message = Assert.Single(CheckVerb.Faults(copy.Path));
            Assert.StartsWith($"{file}, line {line}{expected}", message);
            // The game stops with an exception where the tool returns a list, but the player's log
            // and the tool's output must name the fault in the same words.
            Assert.Equal(message, Assert.Throws<ContentException>(() => ConfigLoader.Load(copy.Path)).Message);
        }, everywhere: false);
    }

    /// <summary>Each fault names its entry and key, at the line of the edit or, when a key is missing, of its record.</summary>
    [Theory]
    [InlineData("config/misc.json", "\"LevelPlayRestriction\": \"Life 1\",", "", ": \"LevelPlayRestriction\" is missing")]
    [InlineData("config/misc.json", "\"LevelPlayRestriction\": \"Life 1\"", "\"LevelPlayRestriction\": \"Coins 1\"",
        " (LevelPlayRestriction): a level must need a life")]
    [InlineData("config/resources.json", "\"MaxValue\": 5", "\"MaxValue\": 0", " (Resources[3].MaxValue): Life needs a")]
    [InlineData("config/resources.json", "\"Type\": \"Stars\", ", "", " (Resources[0]): \"Type\" is missing")]
    [InlineData("config/bank.json", "\"GroupOfferChestIds\": [3]", "\"GroupOfferChestIds\": [3, 9]",
        " (GroupOfferChestIds[1]): there is no chest 9")]
    [InlineData("config/bank.json", "\"RewardId\": \"bank_step_1a\", ", "",
        " (GroupOfferOptions1[0]): \"RewardId\" is missing from \"step_1a\"")]
    [InlineData("config/shop.json", "\"BoosterType\": \"TwoBombs\", ", "",
        " (ChargeBoosterOptions[0]): \"BoosterType\" is missing")]
    [InlineData("config/rewards.json", "\"Id\": 1, ", "", " (Chests[0]): \"Id\" is missing")]
    [InlineData("world/chapter-1.json", "kennel-1\", \"Price\": \"Stars 1\"", "kennel-1\"",
        " (Quests[1]): \"Price\" is missing from \"mend_kennel\"")]
    [InlineData("config/pets.json", "husky-hungry\", \"RewardId\": \"feed_snack\"", "husky-hungry\"",
        " (AllPets[0].HungryState): \"RewardId\" is missing")]
    [InlineData("config/pets.json", "\"Duration\": 28800, " + HuskySad, "\"Duration\": 0, " + HuskySad,
        " (AllPets[0].SadState.Duration): feeding leads to this mood, so it lasts 1 second or more")]
    [InlineData("config/pets.json", HuskySad, "\"FeedPrice\": \"Food 0\", " + HuskySadReward,
        " (AllPets[0].SadState.FeedPrice): feeding leads to this mood, so it costs 1 or more")]
    [InlineData("config/cells.json", "\"TargetType\": \"Red\", ", "", " (CustomCellsInfo[0]): \"TargetType\" is missing")]
    [InlineData("config/cells.json", "\"TargetType\": \"Red\"", "\"TargetType\": \"Crate\"",
        " (CustomCellsInfo[0].TargetType): a parrot paints in a colour, and Crate is none")]
    [InlineData("config/stories/1-orchard-picnic.json", "[3, 4, 5]", "[3, 4, 12]",
        " (PuzzleConfiguration.Zones[1].Puzzles[2]): a zone names a piece outside the picture (12)")]
    [InlineData("world/decorations.json", "\"State >= 0\"", "\"" + Deep + "\"", " ([0].ConditionCalculator): a condition nests")]
    [InlineData("world/chapter-1.json", "\"Id\": \"chapter_1\",", "", ": \"Id\" is missing")]
    [InlineData("world/chapter-1.json", "\"Id\": \"mend_kennel\", ", "", " (Quests[1]): \"Id\" is missing")]
    [InlineData("world/characters.json", "\"Id\": \"Bram\", ", "", " ([1]): \"Id\" is missing")]
    [InlineData("config/pets.json", "\"Id\": \"Dog1\", ", "", " (AllPets[0]): \"Id\" is missing")]
    [InlineData("config/video-ads.json", "\"Id\": \"tools\", ", "", " (Sets[0]): \"Id\" is missing")]
    [InlineData("config/avatars.json", "\"Id\": 1, ", "", " (AvatarsList[1]): \"Id\" is missing")]
    [InlineData("config/consumables.json", "\"BuyAmount\": 3,", "", " (ConsumableInfos[0]): \"BuyAmount\" is missing")]
    [InlineData("world/chapter-1.json", "\"RewardId\": \"chapter_1\",", "", ": \"RewardId\" is missing from \"chapter_1\"")]
    [InlineData("config/cells.json", "\"Weight\": 3, ", "", " (EndGameBoosters[1]): \"Weight\" is missing")]
    [InlineData("config/cells.json", "\"CoinsReward\": 2 ", "", " (EndGameBoosters[1]): \"CoinsReward\" is missing")]
    [InlineData("config/bank.json", "\"GroupOfferDuration\": 172800,", "", ": \"GroupOfferDuration\" is missing")]
    [InlineData("config/shop.json", "\"ShopRefreshDelay\": 86400,", "", ": \"ShopRefreshDelay\" is missing")]
    [InlineData("config/misc.json", "\"SecondsAbsentForWelcomeBackReward\": 259200,", "",
        ": \"SecondsAbsentForWelcomeBackReward\" is missing")]
    [InlineData("config/misc.json", "\"RateGameMarketStarsNum\": 4,", "", ": \"RateGameMarketStarsNum\" is missing")]
    [InlineData("config/misc.json", "{ \"Level\": 6, ", "{ ",
        " (LevelRewards.LevelRewardsOverride[1]): an override names its level")]
    [InlineData("config/goals.json", "\"GoalType\": \"SandClean\"", "\"GoalType\": \"Red\"",
        " (LevelCustomModifierGoals[1]): Red is described twice")]
    [InlineData("config/links.json", LinksAsMap, "[[\"Facebook\", \"\"], [\"Facebook\", \"\"]]",
        " (Links[1]): Facebook is described twice")]
    [InlineData("config/events.json", "1, \"AnalyticsName\": \"boom_cup\"", "0, \"AnalyticsName\": \"boom_cup\"",
        " (EventSequences[1].EventsSequence[1].EventInfo.SequenceId): it is listed in line 1")]
    public void ContentThatTheRulesNeedMustBeWrittenAndAFaultPointsAtItsEntry(
        string file, string original, string edited, string expected)
    {
        // The line is worked out from the text before the edit. That holds because no edit adds or
        // removes a line break ahead of the place that the fault points at.
        var text = File.ReadAllText(copy[file]);
        // A text that is no longer in the file gives -1, and the test then ends with an exception
        // before anything is written.
        var at = text.IndexOf(original, StringComparison.Ordinal);
        // A missing key has no line of its own, so the fault stands at the opening brace of the
        // record that lacks it. The test also covers messages that go on with the record's name,
        // such as "is missing from "step_1a"".
        if (expected.Contains("\" is missing"))
            at = RecordAround(text, at);
        var line = text[..at].Count(character => character == '\n') + 1;
        copy.WithEdit(file, original, edited, () =>
        {
            var message = Assert.Single(CheckVerb.Faults(copy.Path));
            Assert.StartsWith($"{file}, line {line}{expected}", message);
            Assert.Equal(message, Assert.Throws<ContentException>(() => ConfigLoader.Load(copy.Path)).Message);
        }, everywhere: false);

        // Walks back from the edit to the brace that opens the record around it. Each closing
        // brace on the way raises the depth and its partner lowers it again, so records that ended
        // earlier are skipped. From "B" in { "A": { }, "B": 1 } the depth goes to 1, back to 0,
        // and the outer brace is returned. Braces are counted as plain characters, so a string on
        // the way must not hold an unpaired one.
        static int RecordAround(string text, int at)
        {
            for (var depth = 0; ; at--)
            {
                if (text[at] == '}')
                    depth++;
                else if (text[at] == '{' && depth-- == 0)
                    return at;
            }
        }
    }

    /// <summary>Three broken levels and a broken entry of the configuration: one run finds all four, each at its line.</summary>
    [Fact]
    public void OneRunFindsEveryFaultInReadingTheContent()
    {
        (string File, string Original, string Edited)[] edits =
        [
            ("levels/005.json", "\"TurnLimit\": 24,\n  ", ""),
            ("levels/030.json", "\"Goals\": { \"CrateColor\": 13", "\"Goals\": { \"CrateColour\": 13"),
            ("levels/077.json", "\"IsHard\": true,", "\"IsHard\": true"),
            ("config/bank.json", "\"Icon\": \"pictures/coins-2\"", "\"Icon\": 2"),
        ];
        string[] expected =
        [
            "levels/005.json, line 1: \"TurnLimit\" is missing",
            "levels/030.json, line 5 (Goals.CrateColour): expected a LevelGoalType",
            "levels/077.json, line 4: not valid JSON",
            "config/bank.json, line 5 (BasicOptions[1].Icon): expected a text, but found 2",
        ];
        copy.WithEdits(edits, () =>
        {
            var faults = CheckVerb.Examine(copy.Path);
            // The count shows that no fault brings others along. AllRulesAsked is false because
            // content that cannot be read in full is not held to every rule.
            Assert.Equal((expected.Length, false), (faults.Faults.Count, faults.AllRulesAsked));
            // Looks for each start anywhere in the list, so this test does not depend on the order
            // in which files are read.
            Assert.All(expected, start => Assert.Contains(faults.Faults, fault => fault.StartsWith(start, Ordinal)));
            // Loading throws a single exception, and it must be the first fault of the list that
            // the tool shows.
            Assert.Equal(
                faults.Faults[0], Assert.Throws<ContentException>(() => ConfigLoader.Load(copy.Path)).Message);
            // Compares the two lists entry by entry, so the tool must keep both the loader's
            // wording and its order.
            Assert.Equal(faults.Faults, ConfigLoader.Check(copy.Path).Faults.Select(fault => fault.Message));
        });
    }

    /// <summary>Content that reads is held to every rule, and each rule that is broken is told.</summary>
    [Fact]
    public void OneRunFindsEveryRuleThatTheContentBreaks()
    {
        (string File, string Original, string Edited)[] edits =
        [
            ("config/misc.json", "\"LevelPlayRestriction\": \"Life 1\"", "\"LevelPlayRestriction\": \"Coins 1\""),
            ("config/resources.json", "\"MaxValue\": 5", "\"MaxValue\": 0"),
            ("levels/012.json", "\"TurnLimit\": 29", "\"TurnLimit\": 0"),
        ];
        // These edits leave valid JSON with values of the right type, so reading succeeds and only
        // the rules can object. The three broken rules sit in three files, which is why matching
        // the file name is enough to tell the faults apart.
        copy.WithEdits(edits, () =>
        {
            var faults = CheckVerb.Examine(copy.Path);
            Assert.Equal((edits.Length, false), (faults.Faults.Count, faults.AllRulesAsked));
            Assert.All(edits, edit => Assert.Contains(faults.Faults, fault => fault.StartsWith(edit.File, Ordinal)));
            Assert.Equal(faults.Faults, ConfigLoader.Check(copy.Path).Faults.Select(fault => fault.Message));
        });
    }

    /// <summary>
    /// StartsWith on a string follows the current culture unless a comparison is given. Passing
    /// this one compares the messages character by character on any machine.
    /// </summary>
    private const StringComparison Ordinal = StringComparison.Ordinal;

    /// <summary>The first pet's sad mood, with enough of the next line to tell it from the other pets' moods.</summary>
    private const string HuskySad = "\"FeedPrice\": \"Food 10\", " + HuskySadReward;

    /// <summary>
    /// Runs over a line break and the eight spaces of the next line, so reformatting pets.json or
    /// changing its line endings means changing this text too.
    /// </summary>
    private const string HuskySadReward = "\"RewardId\": \"feed_snack\",\n        \"FeedIcon\": \"food/husky-snack\"";

    /// <summary>A map cannot repeat a key, so a repeated link type needs a list, whose entries are held by value.</summary>
    private const string LinksAsMap = """
        {
            "TermsOfService": "",
            "PrivacyPolicy": "",
            "Facebook": "",
            "Instagram": "",
            "AppMarket": "",
          }
        """;

    /// <summary>Nested one level deeper than a condition may be.</summary>
    private const string Deep = "(((((((((((((((((State >= 0)))))))))))))))))";

    /// <summary>
    /// These faults name the text's key instead of a line. Comparing the whole list shows that a
    /// changed translation is the only thing told. The second case adds {[COUNT]}, a parameter that
    /// the English text does not have.
    /// </summary>
    [Theory]
    [InlineData("Items/Coins = Münzen", "", "the text is missing")]
    [InlineData("Items/Coins = Münzen", "Items/Coins = {[COUNT]} Münzen", "its parameters differ from the English text's")]
    public void ATranslationMustMatchTheEnglish(string original, string edited, string expected) =>
        copy.WithEdit("text/de.txt", original, edited, () =>
            Assert.Equal([$"text/de.txt, Items/Coins: {expected}"], CheckVerb.Faults(copy.Path)));

    /// <summary>
    /// Every table is read with the rest of the content, where the game starts, so one that cannot be read stops the game with
    /// the other faults, and is not first met when a text of that language is shown.
    /// </summary>
    [Fact]
    public void ATableThatCannotBeReadIsOneFaultAmongTheOthers()
    {
        // Two lines of the table are broken, each in its own way: each is a fault of its own.
        const string Coins = "Items/Coins = Münzen";
        // IndexOf compares whole lines, so the entry must stand in the table exactly as written
        // here. The broken pair starts at this line.
        var line = Array.IndexOf(File.ReadAllLines(copy["text/de.txt"]), Coins) + 1;
        // The first broken line loses its equals sign, and the second takes a key that the table
        // already holds, so they fail at line and line + 1. Items/Coins and Items/Food are then
        // gone from the German table, yet no missing translation is told, because rules wait until
        // the content can be read. Order sorts the messages, so the expected list is written in
        // sorted order.
        copy.WithEdits(
            [
                ("text/de.txt", $"{Coins}\nItems/Food = Futter", "Items/Coins Münzen\nItems/Stars = Futter"),
                ("levels/005.json", "\"TurnLimit\": 24,\n  ", ""),
            ],
            () => Assert.Equal(
                [
                    "levels/005.json, line 1: \"TurnLimit\" is missing",
                    $"text/de.txt, line {line}: expected Key = text",
                    $"text/de.txt, line {line + 1}: \"Items/Stars\" is already defined",
                ],
                ConfigLoader.Check(copy.Path).Faults.Select(fault => fault.Message).Order()));
    }

    /// <summary>
    /// Each edit leaves content that can be read but no longer fits together. Contains is used
    /// instead of Single because one change may break several rules, and the text is replaced
    /// wherever it stands in the file, so a chapter's quests change price together. Edits that stop
    /// just before a value extend it: the Jelly case puts a 1 in front of the number, which would
    /// make 20 into 120. Nachmittagspicknick shows that a time of day is also found inside a
    /// compound word.
    /// </summary>
    [Theory]
    [InlineData("levels/008.json", "\"c\": \"Crate\"", "\"c\": \"Crate Ice\"", "Ice is first met here")]
    [InlineData("levels/004.json", "\"c\": \"Crate\"", "\"c\": \"Crate Ice\"", "Crate and Ice are all new here")]
    [InlineData("levels/bonus/a-1.json", "\"f\": \"Food\"", "\"f\": \"Frog\"", "Frog is taught too late")]
    [InlineData("levels/006.json", "\"GiveConsumable\": \"Pickaxe\",", "", "\"GiveConsumable\" must name it")]
    [InlineData("config/restrictions.json", "BlastWonTotal >= 5", "BlastWonTotal >= 6", "so it must unlock at")]
    [InlineData("config/restrictions.json", "BlastWonTotal >= 8", "BlastWonTotal >= 0", "Rainbow can come from the rainbow")]
    [InlineData("config/restrictions.json", "BlastWonTotal >= 4", "BlastWonTotal >= 1", "BombLarge can come from a big group")]
    [InlineData("config/restrictions.json", "BlastWonTotal >= 7", "BlastWonTotal >= 1", "BombSmall can come with a start")]
    [InlineData("config/restrictions.json", "BlastWonTotal >= 7", "BlastWonTotal >= 2", "with a start booster in a bonus run")]
    [InlineData("config/events.json", "BlastWonTotal >= 11", "BlastWonTotal >= 3", "Rainbow can come with an event's boosters")]
    [InlineData("levels/040.json", "{ \"Jelly\":", "{ \"Red\":", "no level has the goal Jelly")]
    [InlineData("levels/040.json", "{ \"Jelly\": ", "{ \"Jelly\": 1", "squares are covered")]
    [InlineData("world/chapter-4.json", "Stars 2", "Stars 3", "but the levels give only 100")]
    [InlineData("world/chapter-2.json", "Stars 2", "Stars 1", "the story ends too early")]
    [InlineData("world/chapter-3.json", "Stars 3", "Stars 4", "more than 3 wins away")]
    [InlineData("world/chapter-1.json", "\"Placeholder\", \"Text\": \"Zzz…\"", "\"Pause\"", "never uses Placeholder")]
    [InlineData("world/chapter-2.json", "\"Mill\"", "\"Hall\"", "no quest builds Mill")]
    [InlineData("text/ru.txt", "Bank/Options/Picnic = ", "Bank/Options/Picnic = Вечерний ", "is named for a time of day")]
    [InlineData("text/en.txt", "Bank/Options/Picnic = ", "Bank/Options/Picnic = Tonight's ", "is named for a time of day")]
    [InlineData("text/de.txt", "= Picknickpaket", "= Nachmittagspicknick", "is named for a time of day")]
    [InlineData("text/ru.txt", "= Для пикника", "= Полуночный пикник", "is named for a time of day")]
    [InlineData("text/ru.txt", "h' ч 'mm' мин'", "h'h 'mm'm'", "names hours and minutes unlike the short times")]
    [InlineData("text/de.txt", "m'min 'ss's'", "m'm 'ss's'", "names hours and minutes unlike the short times (\"min\")")]
    public void LevelsAndStoryMustUseEverythingAndFitTogether(string file, string original, string edited, string expected) =>
        copy.WithEdit(file, original, edited, () =>
            Assert.Contains(CheckVerb.Faults(copy.Path), fault => fault.Contains(expected)));

    /// <summary>
    /// The numbers sit just past their limits. A picture of 3 by 4 has 12 pieces numbered 0 to 11,
    /// so piece 12 is the first one outside, and 7 is one more than an offer may give. With a size
    /// of 4 by 4 there are 4 * (4 - 1) = 12 edges between the rows, which the edges written for the
    /// smaller grid do not match.
    /// </summary>
    [Theory]
    [InlineData("[3, 4, 5]", "[3, 4, 12]", "a zone names a piece outside the picture")]
    [InlineData("\"PuzzlesRewardCount\": 3", "\"PuzzlesRewardCount\": 7", "an offer gives 1 to 6 pieces")]
    [InlineData("\"Size\": [3, 4]", "\"Size\": [4, 4]", "expected 12 edges under pieces")]
    public void APuzzleMustFitItsGrid(string original, string edited, string expected) =>
        copy.WithEdit("config/stories/1-orchard-picnic.json", original, edited, () =>
            Assert.Contains(expected, Assert.Single(CheckVerb.Faults(copy.Path))));

    /// <summary>
    /// Holds a private copy of the content that tests may break without touching the repository.
    /// The copy is made once, so the edit methods must hand it back unchanged after each test.
    /// </summary>
    public sealed class ContentCopy : IDisposable
    {
        private readonly TempFolder _folder = new();

        public ContentCopy()
        {
            foreach (var source in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
            {
                // Keeps the path relative to the content folder, because files name each other by
                // such paths and messages begin with them. System.IO.Path is written out since the
                // property Path hides the class here.
                var target = new FileInfo(this[System.IO.Path.GetRelativePath(Repository.Content, source)]);
                target.Directory!.Create();
                File.Copy(source, target.FullName);
            }
        }

        public string Path => _folder.Path;

        public string this[string file] => _folder[file];

        /// <param name="everywhere">False edits only the first place, to make one fault where a text comes several times.</param>
        public void WithEdit(string file, string original, string edited, Action test, bool everywhere = true) =>
            WithEdits([(file, original, edited)], test, everywhere);

        /// <summary>
        /// Writes the edits, runs the test and restores the files, even when an assertion fails.
        /// The test must finish its work before it returns, because the files change back right
        /// after. Each edit must name a file of its own: edits start from the text read at the
        /// beginning, so a second one for the same file would overwrite the first.
        /// </summary>
        public void WithEdits((string File, string Original, string Edited)[] edits, Action test, bool everywhere = true)
        {
            // ToArray reads the files now. A lazy sequence would read them again in the finally
            // block and write the broken text back as if it were the old one.
            var texts = edits.Select(edit => File.ReadAllText(this[edit.File])).ToArray();
            try
            {
                foreach (var (edit, text) in edits.Zip(texts))
                {
                    // Stops a case whose text has vanished from the content, which would otherwise
                    // test unedited files.
                    Assert.Contains(edit.Original, text);
                    var at = text.IndexOf(edit.Original, StringComparison.Ordinal);
                    // The first form changes each occurrence, the second joins the text before the
                    // first occurrence, the replacement and the text after it. An empty
                    // replacement simply removes the original.
                    File.WriteAllText(this[edit.File], everywhere
                        ? text.Replace(edit.Original, edit.Edited)
                        : string.Concat(text.AsSpan(0, at), edit.Edited, text.AsSpan(at + edit.Original.Length)));
                }

                test();
            }
            finally
            {
                // Restores every listed file, including those not yet written when an assertion
                // above failed, for which this changes nothing.
                foreach (var (edit, text) in edits.Zip(texts))
                    File.WriteAllText(this[edit.File], text);
            }
        }

        public void Dispose() => _folder.Dispose();
    }
}
