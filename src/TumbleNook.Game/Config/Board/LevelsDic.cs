namespace TumbleNook.Game.Config.Board;

public sealed class LevelsDic
{
    public const string DicName = "LevelsDic";

    /// <summary>Level n is element n − 1.</summary>
    public LevelInfo[] LevelsInfo { get; init; } = [];

    /// <summary>A bonus run plays one level, drawn at random, from each set in turn.</summary>
    public BonusLevelSet[] BonusLevelSets { get; init; } = [];

    public bool HasLevelInfo(int levelNum) => levelNum >= 1 && levelNum <= LevelsInfo.Length;

    public LevelInfo GetLevelInfo(int levelNum) => LevelsInfo.GetOrThrow(levelNum - 1, DicName, nameof(LevelInfo));

    public sealed class BonusLevelSet
    {
        public string SetId { get; init; } = "";

        public LevelInfo[] BonusLevelsInfo { get; init; } = [];
    }
}
