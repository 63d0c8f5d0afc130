namespace TumbleNook.Game.Config.Features;

/// <summary>A row of the rating table.</summary>
public class AccountInfo(string name, int avatarId, int score, bool isCurrentPlayer)
{
    public int CurrentScore { get; set; } = score;

    public string Name { get; init; } = name;

    public int AccountAvatarID { get; init; } = avatarId;

    public bool IsCurrentPlayer { get; init; } = isCurrentPlayer;
}

/// <summary>A generated rival.</summary>
public sealed class FakeAccountInfo(string name, int avatarId, int score, int minScore, int maxScore)
    : AccountInfo(name, avatarId, score, isCurrentPlayer: false)
{
    /// <summary>For the save file, which then sets every property.</summary>
    public FakeAccountInfo()
        : this("", 0, 0, 0, 0)
    {
    }

    public int MaxScore { get; set; } = maxScore;

    public int MinScore { get; init; } = minScore;
}
