/*
 * Plain data for parts of the save, such as level progress, the player, sound and daily rewards.
 * Repair reads the attributes here by reflection: ValueRepair visits the properties with a public
 * setter and puts each number through the rule declared on it, or through the general one, which
 * clamps an int to 0 to 100,000,000. A new number therefore needs an attribute only where that
 * range is wrong for it.
 */
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Ui.RateGame;

namespace TumbleNook.Game.App.Saving;

public sealed class LevelsSave
{
    /// <summary>
    /// One past LevelsDic.MostLevels is still sound; a higher number is lowered to that bound.
    /// </summary>
    [Count(Most = LevelsDic.MostLevels + 1)]
    public int CurrentLevel { get; set; }

    public int CurrentLevelTryCount { get; set; }

    public bool LastBlastWon { get; set; }
}

public sealed class UserSave
{
    public int AvatarId { get; set; }

    public List<ResourceData> Resources { get; set; } = [];

    public List<BoosterData> Boosters { get; set; } = [];

    public List<ConsumableData> Consumables { get; set; } = [];

    [Time]
    public long StartLifeRecoveryTs { get; set; }

    [Time]
    public long LifeAccountTs { get; set; }

    [Time]
    public long LastSaveTs { get; set; }
}

public sealed class LocalizationSave
{
    public List<LocalizationParameter> Localizations { get; set; } = [];
}

public sealed class LocalizationParameter
{
    public string Key { get; set; } = "";

    public string Value { get; set; } = "";
}

public sealed class UserPropertySave
{
    public List<UserPropertyData> Properties { get; set; } = [];
}

public readonly record struct UserPropertyData(UserProperty Property, int Amount);

public sealed class AudioSave
{
    public bool MusicEnabled { get; set; } = true;

    public bool SoundsEnabled { get; set; } = true;
}

public sealed class GameVersionSave
{
    public int PrevSessionGameVersionCode { get; set; }
}

public sealed class RateGameSave
{
    [Count(Most = RateGameWindow.MostStars)]
    public int Stars { get; set; }

    public bool NeedGiveReward { get; set; }

    [Time]
    public long LastAutoOpenTs { get; set; }
}

public sealed class DailyRewardSave
{
    [Time]
    public long NextRewardTs { get; set; }

    [Time]
    public long EndRewardTs { get; set; }

    /// <summary>
    /// Counted together with RewardQueue: the two must hold either no entries or
    /// DailyRewardManager.Days of them, or SaveRepair empties both.
    /// </summary>
    public List<DailyRewardItem> ReceivedReward { get; set; } = [];

    public List<DailyRewardItem> RewardQueue { get; set; } = [];
}

/// <summary>No service owns it: the cloud save writes it, and every other save carries it along.</summary>
public sealed class CloudInfoSave
{
    public bool ConflictsResolved { get; set; }
}
