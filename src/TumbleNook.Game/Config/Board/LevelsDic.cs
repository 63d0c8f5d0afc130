namespace TumbleNook.Game.Config.Board;

public sealed class LevelsDic
{
    public const string DicName = "LevelsDic";

    /// <summary>
    /// No ladder is longer, whatever its bundle: a level's number stays below the ids of bonus levels, and a saved level can be
    /// told sound without the levels that one launch happens to have.
    /// </summary>
    public const int MostLevels = 100_000;

    /// <summary>Level n is element n − 1.</summary>
    public LevelInfo[] LevelsInfo { get; init; } = [];

    /// <summary>A bonus run plays one level, drawn at random, from each set in turn.</summary>
    public BonusLevelSet[] BonusLevelSets { get; init; } = [];

    public bool HasLevelInfo(int levelNum) => levelNum >= 1 && levelNum <= LevelsInfo.Length;

    public LevelInfo GetLevelInfo(int levelNum) => LevelsInfo.GetOrThrow(levelNum - 1, DicName, nameof(LevelInfo));

    /// <summary>All that the first levels, this many of them won, have taught.</summary>
    public HashSet<Mechanic> TaughtAfter(int wins) => [.. LevelsInfo.Take(Math.Max(wins, 0)).SelectMany(Mechanic.MetIn)];

    /// <summary>Whether one of the first levels, this many of them won, has taught the tool.</summary>
    public bool TaughtToolAfter(ConsumableType tool, int wins)
    {
        var button = Enum.Parse<BlastTutorialElementType>($"Consumable{tool}");
        return LevelsInfo.Take(Math.Max(wins, 0))
            .Any(level => level.TutorialSteps.Any(step => step.HighlightElements.HasFlag(button)));
    }

    /// <summary>
    /// The levels of each bonus set, in the sets' order, that hold nothing the levels won have not yet taught.
    /// A set with no such level is left out, so that the run is shorter rather than ahead of the lessons.
    /// </summary>
    public IEnumerable<LevelInfo[]> BonusLevelsOpenAfter(int wins)
    {
        var taught = TaughtAfter(wins);
        return BonusLevelSets
            .Select(set => set.BonusLevelsInfo.Where(level => Mechanic.In(level).All(taught.Contains)).ToArray())
            .Where(open => open.Length > 0);
    }

    public sealed class BonusLevelSet
    {
        public string SetId { get; init; } = "";

        public LevelInfo[] BonusLevelsInfo { get; init; } = [];
    }
}
