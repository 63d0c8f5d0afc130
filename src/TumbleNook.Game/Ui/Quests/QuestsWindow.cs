/*
 * Builds a dialog of three pages, each with a tab button that carries an attention mark. Show
 * animates in, fills the chapter header and opens a tab; ShowTab activates one page and
 * deactivates the others, and the lists subscribe and refresh when they are activated. A feed tap,
 * a completed chapter and a started quest all lead to Close, which does nothing while the quest
 * list on show is busy.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Quests;

public enum QuestsWindowTab
{
    /// <summary>
    /// Show turns this into TabQuests. No page is registered for it, so ShowTab needs one of the
    /// other values.
    /// </summary>
    TabDefault = 0,
    TabQuests = 1,
    TabPets = 2,
    TabFriends = 3,
}

public readonly record struct QuestsWindowOptions(QuestsWindowTab Tab);

/// <summary>The chapter's quests, the pets and their hunger, and the friendships that feeding has earned.</summary>
public sealed class QuestsWindow : BasePopup, IPopup<QuestsWindowOptions>
{
    public const float PageHeight = 1120;

    /// <summary>What the chapter's header leaves of a page.</summary>
    public const float ListHeight = 820;

    private const float TabWidth = 264;

    private readonly QuestsManager _questsManager;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly ChapterHeader _chapterView;
    private readonly QuestsListView _questsListView;
    private readonly OrderedDictionary<QuestsWindowTab, (TabButtonView Button, Widget Page)> _tabs = [];
    private QuestsWindowTab _currentTab;

    public QuestsWindow(
        Kit kit, Instantiator instantiator, QuestsManager questsManager, TutorialPlayer tutorialPlayer, PopupController popups)
    {
        (_questsManager, _tutorialPlayer, ShowResourceBar) = (questsManager, tutorialPlayer, true);
        _chapterView = instantiator.Create<ChapterHeader>().Pinned(Anchor.Top);
        _questsListView = instantiator.Create<QuestsListView>();
        var petsListView = instantiator.Create<PetsListView>();
        var friendsView = new Column(12) { MinSize = new Vector2(Kit.ContentWidth, PageHeight) }.With(
            kit.Caption(Terms.FeedProgress.Title), instantiator.Create<FeedProgressView>(),
            kit.Caption(Terms.FeedProgress.Collection), instantiator.Create<PetCollectionView>());

        var tabRow = new Row(14);
        var pages = new Widget(Kit.ContentWidth, PageHeight).With(_chapterView);
        AddTab(QuestsWindowTab.TabQuests, Terms.QuestsWindow.Quests, _questsListView, instantiator.Create<NewQuestMark>());
        AddTab(QuestsWindowTab.TabPets, Terms.QuestsWindow.Pets, petsListView, instantiator.Create<HungryPetMark>());
        AddTab(QuestsWindowTab.TabFriends, Terms.QuestsWindow.Friends, friendsView, instantiator.Create<NewCollectionMark>());
        Add(kit.Dialog(Terms.QuestsWindow.Title, onClose: Close, tabRow, pages).At(0, -100));

        petsListView.CloseQuestsWindowEvent += Close;
        // Handlers run in the order they were added, so the chapter's window is asked for before
        // this one begins to close.
        _questsListView.ChapterCompleteEvent += () => popups.ShowPopup<ChapterCompleteView>();
        _questsListView.ChapterCompleteEvent += Close;
        UntilDestroyed(
            () => questsManager.QuestStartedEvent += OnQuestStarted,
            () => questsManager.QuestStartedEvent -= OnQuestStarted);

        void AddTab(QuestsWindowTab tab, Term title, Widget page, Widget mark)
        {
            var button = new TabButtonView(title, () => ShowTab(tab), TabWidth);
            button.Add(mark.Scaled(0.8f).Pinned(Anchor.TopLeft, -14, 48));
            // Pages are hidden before they are added, so a list does not subscribe or fill itself
            // until ShowTab activates its page.
            _tabs[tab] = (tabRow.Add(button), pages.Add(page.Pinned(Anchor.Bottom).Hidden()));
        }
    }

    /// <summary>
    /// The list counts only while its page is active, so a hidden quest page cannot hold the window
    /// open.
    /// </summary>
    private bool IsBusy => _questsListView is { Active: true, IsBusy: true };

    public void Show(QuestsWindowOptions options)
    {
        // First, because the quest list closes the window again when it finds the chapter complete.
        AnimateIn();
        _chapterView.Show(_questsManager.CurrentChapter);
        ShowTab(options.Tab == QuestsWindowTab.TabDefault ? QuestsWindowTab.TabQuests : options.Tab);
        var petsTab = _tabs[QuestsWindowTab.TabPets].Button;
        // ShowTab may have closed the window through ChapterCompleteEvent, and a tutorial would
        // then point into a window on its way out.
        if (!IsClosing)
            _tutorialPlayer.TryShowTutorial<OpenPetsTabTutorial, TabButtonView>(petsTab, WorldTutorialType.OpenPetsTab);
    }

    public void ShowTab(QuestsWindowTab tab)
    {
        // While busy the current tab stays, and the loop below merely applies it again, so a tap
        // on another tab changes nothing.
        if (!IsBusy)
            _currentTab = tab;

        // The old page goes first, and takes its tutorial along.
        foreach (var (each, (button, page)) in _tabs.OrderBy(entry => entry.Key == _currentTab))
            page.Active = button.Selected = each == _currentTab;
        // The quests and pets lists are 820 high and leave the header 300 of the page's 1120; the
        // friends page takes the full height, so the header has to go.
        _chapterView.Active = _currentTab != QuestsWindowTab.TabFriends;
    }

    public override void Close()
    {
        if (!IsBusy)
            AnimateOut();
    }

    private void OnQuestStarted(ChapterInfo chapter, QuestInfo quest) => Close();
}
