using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.App.Levels;

/// <param name="Level">The <see cref="ILevelsManager.CurrentLevelId"/> of the level that was won.</param>
/// <param name="WinRewards">What the player is shown, the end-of-level coins included.</param>
public sealed record LevelWon(
    BlastType BlastType,
    int Level,
    int TurnsLeft,
    int TurnsDone,
    IReadOnlyList<RewardData> WinRewards,
    IReadOnlyList<RewardData> HiddenWinReward,
    bool FromCheatMenu,
    bool BoostersUsed);

/// <param name="LoseReward">The penalty, as rewards with negative values.</param>
public sealed record LevelLost(
    BlastType BlastType, int Level, int TurnsDone, IReadOnlyList<RewardData> LoseReward, bool BoostersUsed);

/// <param name="Price">As a wallet change, so its amount is negative.</param>
public sealed record TurnsBought(int AdditionalTurns, ResourceData Price, BoosterType BonusBooster);

public sealed record RatingEventLevelWon(int EventScore, int RatingPlace, string EventName);
