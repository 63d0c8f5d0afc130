/*
 * Shows a check badge while the quests manager holds a last completed quest; it listens only while
 * enabled, as enabling reads the state afresh anyway.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A finished quest waits to be claimed.</summary>
public sealed class NewQuestMark : AttentionMark
{
    private readonly QuestsManager _quests;

    public NewQuestMark(QuestsManager quests)
        : base(Tone.Neutral, Art.Icons.Check)
    {
        _quests = quests;
        WhileEnabled(() => quests.LastCompletedQuestChanged += Refresh, () => quests.LastCompletedQuestChanged -= Refresh);
    }

    protected override bool IsDue => _quests.LastCompletedQuest != null;
}
