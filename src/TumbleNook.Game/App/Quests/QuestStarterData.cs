namespace TumbleNook.Game.App.Quests;

/// <summary>
/// The relay through which a developer's tool asks the world scene, if it is open, to play one quest out of turn.
/// </summary>
public sealed class QuestStarterData
{
    public event Action<QuestInfo>? NeedToStartQuest;

    public void StartQuest(QuestInfo info) => NeedToStartQuest?.Invoke(info);
}
