namespace TumbleNook.Game.Config.Board;

/// <summary>Which pet keeps the player company beside the board.</summary>
public sealed class BlastPetsDic
{
    public const string DicName = "BlastPetsDic";

    public RigId DefaultAnimation { get; init; }

    /// <summary>Used instead when the level's rewards include a puzzle piece.</summary>
    public RigId PuzzleAnimation { get; init; }

    public BlastPetSetInfo[] PetAnimationsByThemes { get; init; } = [];

    public RigId GetPetAnimation(int level, ThemeId themeId)
    {
        // Plain loops: a query over these records is compiled at the board's first build, on the game's thread.
        var animation = DefaultAnimation;
        foreach (var set in PetAnimationsByThemes)
        {
            if (set.Theme != themeId)
                continue;
            foreach (var info in set.PetAnimationsInfo)
            {
                if (info.StartLevel > level)
                    return animation;
                animation = info.Animation;
            }
        }

        return animation;
    }
}

/// <summary>A theme's pets, in rising order of their start levels.</summary>
public sealed record BlastPetSetInfo(ThemeId Theme, BlastPetAnimationInfo[] PetAnimationsInfo);

public readonly record struct BlastPetAnimationInfo(int StartLevel, RigId Animation);
