namespace TumbleNook.Game.App.Saving;

public sealed class LevelsSave
{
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

    public long StartLifeRecoveryTs { get; set; }

    public long LifeAccountTs { get; set; }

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
    public int Stars { get; set; }

    public bool NeedGiveReward { get; set; }

    public long LastAutoOpenTs { get; set; }
}

public sealed class DailyRewardSave
{
    public long NextRewardTs { get; set; }

    public long EndRewardTs { get; set; }

    public List<DailyRewardItem> ReceivedReward { get; set; } = [];

    public List<DailyRewardItem> RewardQueue { get; set; } = [];
}

/// <summary>No service owns it: the cloud save writes it, and every other save carries it along.</summary>
public sealed class CloudInfoSave
{
    public bool ConflictsResolved { get; set; }
}
