/*
 * Holds, for each pet, a theme and the rewards of its bonus levels. A pet's id doubles as the id
 * of its entry. Each lookup takes the first match and gives null on a miss.
 */
namespace TumbleNook.Game.Config.Features;

public sealed class BonusBlastDic
{
    public BonusBlastInfo[] BonusBlasts { get; init; } = [];

    public SkinnableSpriteInfo HappyPetSprite { get; init; } = new();

    public SkinnableSpriteInfo SadPetSprite { get; init; } = new();

    public SkinnableSpriteInfo RewardPetSprite { get; init; } = new();

    public BonusBlastInfo? GetBonusBlastInfo(string? bonusBlastId) => Array.Find(BonusBlasts, info => info.Id == bonusBlastId);

    /// <summary>
    /// Returns the id it was given if an entry exists and null otherwise, so it also tells whether
    /// the pet has bonus levels.
    /// </summary>
    public string? GetBonusBlastIdByPetId(string? petId) => GetBonusBlastInfo(petId)?.Id;
}

/// <summary>One pet's run of bonus levels.</summary>
public sealed class BonusBlastInfo
{
    public string PetId { get; init; } = "";

    public ThemeId Theme { get; init; }

    public BonusBlastLevelRewardInfo[] Rewards { get; init; } = [];

    public string Id => PetId;

    public string? GetRewardIdForLevelNum(int levelNum) => Array.Find(Rewards, reward => reward.LevelNum == levelNum)?.RewardId;
}

public sealed record BonusBlastLevelRewardInfo(int LevelNum, [property: RewardName] string RewardId);
