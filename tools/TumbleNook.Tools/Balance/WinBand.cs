namespace TumbleNook.Tools.Balance;

/// <summary>The win rates, in percent, between which a level is as hard as it should be.</summary>
public sealed record WinBand(string Name, int Lowest, int Highest)
{
    private const int OpeningLevels = 10;

    public static WinBand Opening { get; } = new("opening", 90, 100);

    public static WinBand Normal { get; } = new("normal", 50, 90);

    public static WinBand Hard { get; } = new("hard", 25, 50);

    /// <summary>The breather after a hard level.</summary>
    public static WinBand Easy { get; } = new("easy", 70, 90);

    public static WinBand OfMainLevel(LevelsDic levels, int number) =>
        number <= OpeningLevels ? Opening
        : levels.GetLevelInfo(number - 1).IsHard ? Easy
        : Of(levels.GetLevelInfo(number));

    public static WinBand Of(LevelInfo level) => level.IsHard ? Hard : Normal;
}
