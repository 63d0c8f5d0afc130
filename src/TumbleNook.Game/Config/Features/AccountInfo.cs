namespace TumbleNook.Game.Config.Features;

/// <summary>A row of the rating table.</summary>
public class AccountInfo(string name, int avatarId, int score, bool isCurrentPlayer)
{
    public int CurrentScore { get; set; } = score;

    public string Name { get; } = name;

    public int AccountAvatarID { get; } = avatarId;

    public bool IsCurrentPlayer { get; } = isCurrentPlayer;
}

/// <summary>A generated rival.</summary>
public sealed class FakeAccountInfo(string name, int avatarId, int score, int minScore, int maxScore)
    : AccountInfo(name, avatarId, score, isCurrentPlayer: false)
{
    public int MaxScore { get; } = maxScore;

    public int MinScore { get; } = minScore;
}
