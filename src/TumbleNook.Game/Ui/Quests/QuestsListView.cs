/*
 * Lists the chapter's quests in pooled rows under a progress bar, and rebuilds them on enabling
 * and at each QuestsUpdatedEvent. A finished quest comes first, and its animation's callback
 * completes it in the manager. A tap starts a quest at once, or first flies the price onto the
 * button and starts it when the last icon lands. Both phases make IsBusy true, which locks the
 * buttons, holds back tutorials and keeps QuestsWindow from changing tabs or closing.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>
/// The chapter's progress and its open quests. It ticks off a finished quest, and pays for the one that is tapped.
/// </summary>
public sealed class QuestsListView : Widget
{
    private const float BarRoom = 84;
    private const float ProgressSeconds = 1;
    private const float SecondsBetweenIcons = 0.1f;

    private readonly QuestsManager _questsManager;
    private readonly UserManager _userManager;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly ChapterProgressBar _chapterProgressBar;
    private readonly RowList _list;
    private readonly SceneObjectPool<QuestItem> _questItemPool;
    private readonly List<QuestItem> _questItems = [];
    private bool _paying;

    public QuestsListView(
        Kit kit,
        Instantiator instantiator,
        QuestsManager questsManager,
        UserManager userManager,
        FlyingObjectsController flyingObjects,
        TutorialPlayer tutorialPlayer)
        : base(Kit.ContentWidth, QuestsWindow.ListHeight)
    {
        (_questsManager, _userManager) = (questsManager, userManager);
        (_flyingObjects, _tutorialPlayer) = (flyingObjects, tutorialPlayer);
        _chapterProgressBar = Add(new ChapterProgressBar(Kit.ContentWidth - 50).Pinned(Anchor.TopLeft));
        _chapterProgressBar.Add(kit.Icon(Art.Icons.Gift, 110).Pinned(Anchor.Right, 56, 10));
        _list = Add(new RowList(kit, Size.Y - BarRoom, Terms.QuestsWindow.NoQuests).Pinned(Anchor.Bottom));
        _questItemPool = new SceneObjectPool<QuestItem>(CreateRow, _list.Rows);
        WhileEnabled(
            () => questsManager.QuestsUpdatedEvent += OnQuestsUpdated,
            () => questsManager.QuestsUpdatedEvent -= OnQuestsUpdated);

        QuestItem CreateRow()
        {
            var row = instantiator.Create<QuestItem>();
            row.Button.Clicked += () => PayAndStart(row);
            return row;
        }
    }

    public event Action? ChapterCompleteEvent;

    /// <summary>A finished quest is being ticked off.</summary>
    public bool AnimationPlaying { get; private set; }

    /// <summary>A quest is about to be claimed or started, and the player has to wait for it.</summary>
    public bool IsBusy => AnimationPlaying || _paying;

    protected override void OnEnabled()
    {
        // The bar is set to the old progress without delay, so that the one-second move to the new
        // value starts from there.
        _chapterProgressBar.SetProgress(_questsManager.CurrentProgress, 0);
        if (_questsManager.LastCompletedQuest != null)
            _chapterProgressBar.SetProgress(_questsManager.NewProgress, ProgressSeconds);
        UpdateQuests();
    }

    private void OnQuestsUpdated(IReadOnlyList<QuestInfo> quests)
    {
        UpdateQuests();
        TryShowTutorial(WorldTutorialType.RebuildWorldObject);
    }

    private void UpdateQuests()
    {
        _questItemPool.FreeAllCreated();
        _questItems.Clear();
        var finished = _questsManager.LastCompletedQuest;
        // Only a later rebuild that finds no last completed quest clears this, so the list stays
        // busy beyond the animation until the manager has moved on.
        AnimationPlaying = finished != null;
        _list.IsEmpty = _questsManager.IsCurrentChapterFinal;
        _chapterProgressBar.Active = !_questsManager.IsCurrentChapterFinal;
        if (_questsManager is { IsCurrentChapterFinal: false, IsCurrentChapterCompleted: true })
        {
            // The old rows are already freed and no new ones are added, so a completed chapter
            // hands over with an empty list.
            ChapterCompleteEvent?.Invoke();
            return;
        }

        // The finished quest takes the top row. If CurrentQuests still holds it, the loop below
        // skips it, so it is not listed twice.
        if (finished != null)
            AddRow(finished).ShowCompleteAnimation(() => _questsManager.CompleteQuest(finished));
        foreach (var quest in _questsManager.CurrentQuests.Where(quest => quest != finished))
            AddRow(quest);
        // Runs once all rows are in, so that a reused row does not stay locked or open from an
        // earlier phase.
        UpdateButtons();
        TryShowTutorial(WorldTutorialType.StartQuest);
    }

    private QuestItem AddRow(QuestInfo quest)
    {
        var row = _questItemPool.Obtain();
        row.QuestInfo = quest;
        row.BringToFront();
        _questItems.Add(row);
        return row;
    }

    private void UpdateButtons() => _questItems.ForEach(row => row.Button.Interactable = !IsBusy);

    private void TryShowTutorial(WorldTutorialType type)
    {
        // Buttons are locked while busy, so a tutorial about the first row has to wait for a later
        // call.
        if (!IsBusy && _questItems is [var first, ..])
            _tutorialPlayer.TryShowTutorial<StartQuestTutorial, QuestItem>(first, type);
    }

    private void PayAndStart(QuestItem row)
    {
        // The row may carry another quest by the time the price has landed on it.
        var quest = row.QuestInfo;
        var price = quest.Price;
        // A free quest, and one whose price the player cannot cover, goes straight to StartQuest;
        // icons fly only for a price that can be paid.
        if (price.Amount <= 0 || !_userManager.HasResources(price, animateCounters: false))
        {
            _questsManager.StartQuest(quest);
            return;
        }

        SetPaying(true);
        var counter = _flyingObjects.GetTargetByResourceType(price.Resource);
        // Brings a flying icon to the width of the row's price icon, so the two match where it
        // lands.
        var landingScale = row.PriceIcon.Size.X / FlyingObjectsController.IconSize;
        // One icon flies per unit of the price. For a price of 3 the delays are 0, 0.1 and 0.2
        // seconds, and only the last icon carries Start, so the quest starts once.
        for (var i = 0; i < price.Amount; i++)
        {
            _flyingObjects.Show(row.PriceIcon.Sprite, counter, row.PriceIcon.WorldPosition, 2 * landingScale, landingScale,
                SecondsBetweenIcons * i, arcDirection: true, i == price.Amount - 1 ? Start : null);
        }

        void Start()
        {
            // Paying has to end first: QuestsWindow closes when the quest starts, and it refuses
            // to close while this list is busy.
            SetPaying(false);
            _questsManager.StartQuest(quest);
        }
    }

    private void SetPaying(bool paying)
    {
        _paying = paying;
        UpdateButtons();
    }
}
