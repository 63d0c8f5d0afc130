/*
 * Plays the game on its own by looking at the screen and reacting, one Step at a time. Step lets a
 * moment pass, then goes down a fixed order of priorities: tutorial, top popup, board, chooser,
 * running quest, and last what to do next in the valley. The handlers find their buttons through
 * helpers that return only what the pointer can reach, and click through Press, which reports
 * failure instead of waiting. A failed press is therefore harmless, as a later Step looks again.
 * The only state kept between steps is the count of levels in this sitting.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Lives;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Pets;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

/// <summary>
/// A patient player who never pays. Each step looks at the screen afresh and does one thing with the pointer or the keyboard,
/// so it needs no knowledge of the content and picks up wherever a restart leaves it.
/// </summary>
public sealed class Player(TestGame game, IRandom random)
{
    private const string TypedName = "Robin";
    private const float GlanceSeconds = 0.3f;
    private const int LevelsPerSitting = 6;

    /// <summary>Long enough for pets to get hungry, and for days and live events to go by.</summary>
    private static readonly TimeSpan Break = TimeSpan.FromHours(11);

    /// <summary>The words on the buttons that lead on from a window without costing anything.</summary>
    private static readonly Term[] WaysOn =
        [Terms.Common.Take, Terms.Common.Continue, Terms.Common.Ok, Terms.Common.TapToContinue];

    /// <summary>
    /// Counts boards for which PlayOut returned true since the last rest of either kind. It lives
    /// in the player, so a restart of the game does not reset it.
    /// </summary>
    private int _levelsInThisSitting;

    /// <summary>
    /// Resolved on each use, because a restart builds a new GameApp and a stored manager would
    /// belong to the closed one.
    /// </summary>
    private QuestsManager Quests => game.Get<QuestsManager>();

    private UserManager Wallet => game.Get<UserManager>();

    /// <summary>
    /// True when a completed quest is still noted, when a completed chapter has another after it,
    /// or when a new quest is affordable. Step uses it to open the journal, and UseJournal to
    /// choose the list.
    /// </summary>
    private bool HasQuestToDo => Quests.LastCompletedQuest != null
        || Quests is { IsCurrentChapterCompleted: true, IsCurrentChapterFinal: false }
        || CanStartQuest;

    /// <summary>
    /// The last completed quest may still be among the current ones, so it is left out; it is not
    /// one to start.
    /// </summary>
    private bool CanStartQuest => Quests.CurrentQuests.Any(quest => quest != Quests.LastCompletedQuest && CanPay(quest.Price));

    private bool HasPetToFeed => game.Get<WorldModel>().Pets.Exists(CanFeed);

    /// <summary>
    /// The order of the branches matters: whatever lies on top must be handled before what it
    /// covers, and quests and pets come before further levels. With 6 levels played and nothing to
    /// do in the valley, the player rests 11 hours before the next level.
    /// </summary>
    public void Step()
    {
        game.Run(GlanceSeconds);
        // FollowTutorial is true only if it clicked something. A tutorial with nothing in reach
        // lets the step go on to the branches below.
        if (game.Find<BlastLoadingView>() != null || FollowTutorial())
            return;
        // The list pattern takes the last opened popup and fails on an empty list.
        if (game.Get<PopupController>().OpenedPopups is [.., var popup])
            Answer(popup.Node);
        else if (game.Find<BlastView>() != null)
            PlayBoard();
        else if (game.Find<ChooseWorldObjectView>() is { } chooser)
            Choose(chooser);
        else if (Quests.CurrentQuestForAutoPlay != null)
            WatchQuest();
        else if (HasQuestToDo || HasPetToFeed)
            Press(game.Find<QuestButton>());
        else if (_levelsInThisSitting >= LevelsPerSitting)
            Rest(Break);
        else if (!game.Get<GameManager>().IsAllLevelsComplete)
            Press(game.Find<PlayButton>());
        else if (Quests.IsCurrentChapterFinal)
            Press(game.Find<PlayEndlessButton>());
        else
            throw new JourneyException($"Every level is won, but there is not enough to pay for {Quests.CurrentQuests[0].Id}.");
    }

    // The tutorials that leave a choice are completed by making it.
    private bool FollowTutorial() => game.Find<WorldTutorialView>() switch
    {
        null or BuyTurnsTutorial or ChooseFoodTutorial or ChooseWorldObjectTutorial => false,

        // A booster could land on the very square that a level's own tutorial points at.
        BoostersTutorial tutorial => Press(tutorial.BgButton),
        var tutorial => Press(tutorial.ArrowTargets.FirstOrDefault(game.CanReach)),
    };

    private void Answer(Node popup)
    {
        switch (popup)
        {
            case QuestsWindow window:
                UseJournal(window);
                break;
            case FeedPetView feeding:
                Feed(feeding);
                break;
            // If a quest can be started, this case is skipped and the default dismisses the
            // window, so that the quest goes first.
            case StartLevelWindow when !CanStartQuest:
                Press(game.Find<StartLevelCard>()?.PlayButton);
                break;
            case NoMoreTurnsWindow window:
                Press(window.GiveUpButton);
                break;
            case BonusBlastWindow:
                // Complete is preferred, and Play is pressed only when no reachable button says
                // Complete.
                Press(ButtonSaying(popup, Terms.BonusBlast.Complete) ?? ButtonSaying(popup, Terms.Common.Play));
                break;
            case BonusBlastConfirmExitWindow:
                Press(ButtonSaying(popup, Terms.BonusBlast.Leave));
                break;
            case BuyLivesWindow:
                // The wait for one life starts only once the window's button was really clicked;
                // otherwise the next step tries again.
                if (Dismiss(popup))
                    Rest(TimeSpan.FromSeconds(game.Get<GameDictionary>().ResourcesDic.LifeRecoveryTimeSec));
                break;
            default:
                Dismiss(popup);
                break;
        }
    }

    /// <summary>
    /// Works over several steps: one switches to the right list, a later one presses a row there.
    /// Quests go before pets, and the window is closed when no pet row can be pressed.
    /// </summary>
    private void UseJournal(QuestsWindow window)
    {
        if (HasQuestToDo && game.Find<QuestsListView>() == null)
            Press(ButtonSaying(window, Terms.QuestsWindow.Quests));
        else if (HasQuestToDo)
            Press(ButtonOfFirst<QuestItem>(row => CanPay(row.QuestInfo.Price)));
        else if (HasPetToFeed && game.Find<PetsListView>() == null)
            Press(ButtonSaying(window, Terms.QuestsWindow.Pets));
        else if (!Press(ButtonOfFirst<PetListItem>(row => CanFeed(row.PetData!))))
            Press(ButtonNamed(window, "Close"));
    }

    /// <summary>
    /// Takes the last affordable food in the list that needs no video. The first step selects it,
    /// the next finds it selected and applies it; with no such food the view is cancelled.
    /// </summary>
    private void Feed(FeedPetView feeding)
    {
        var food = feeding.VariationViews.LastOrDefault(view => view is { IsAffordable: true, IsVideoItem: false });
        Press(food == null ? feeding.CancelButton : food.Selected ? feeding.ApplyButton : food);
    }

    // Any look for a first build; for a rebuild, another look if the wallet allows.
    private void Choose(ChooseWorldObjectView chooser)
    {
        // An active cancel button marks a rebuild, where the selected look is excluded. Of three
        // looks with one selected, a first build draws from three and a rebuild from two.
        var looks = chooser.VariationViews.Where(view => !chooser.CancelButton.Active || !view.Selected).ToList();
        if (Press(looks.GetRandom(random)))
            Press(game.Find<ChoicePanel>()!.HasResources ? chooser.ApplyButton : chooser.CancelButton);
    }

    private void WatchQuest()
    {
        // Typing fills the field, so the next step no longer matches the empty value and goes on
        // to the button that confirms it.
        if (game.Find<TextField>() is { Value: "" } field)
        {
            if (Press(field))
                game.Host.Type(TypedName);
        }
        else if (game.Find<BuildingLongTapHandler>(building => building.IsQuestTarget) is { } building)
        {
            game.LongPress(building.Closest<Building>()!.Info.Id);
        }
        else
        {
            // The whole world scene is searched for a button that leads on, since the quest's own
            // views are not told apart here.
            Dismiss(game.WaitFor<WorldScene>());
        }
    }

    private void PlayBoard()
    {
        if (game.Get<BlastController>().IsPlaying && game.PlayOut())
            _levelsInThisSitting++;
    }

    private void Rest(TimeSpan duration)
    {
        game.Host.Sleep(duration);
        _levelsInThisSitting = 0;
    }

    /// <summary>
    /// Tries the words in the order of WaysOn, then Next, and Close only as a last resort. A window
    /// with both Ok and Close in reach gets Ok.
    /// </summary>
    private bool Dismiss(Node window) => Press(
        WaysOn.Select(term => ButtonSaying(window, term)).FirstOrDefault(button => button != null)
        ?? ButtonNamed(window, "Next")
        ?? ButtonNamed(window, "Close"));

    private Button? ButtonSaying(Node window, Term term) =>
        Buttons(window).FirstOrDefault(button => button.Says(term));

    private Button? ButtonNamed(Node window, string name) => Buttons(window).FirstOrDefault(button => button.Name == name);

    /// <summary>
    /// Passes over wanted rows whose button is out of reach, and gives null if none is left.
    /// </summary>
    private Button? ButtonOfFirst<TRow>(Func<TRow, bool> wanted)
        where TRow : ListRow => game.All<TRow>().Where(wanted).Select(row => row.Button).FirstOrDefault(game.CanReach);

    /// <summary>
    /// Filtering by reach here means that a null from the lookups above can stand for a covered or
    /// disabled button as well as a missing one.
    /// </summary>
    private IEnumerable<Button> Buttons(Node window) => window.Subtree().OfType<Button>().Where(game.CanReach);

    /// <summary>False when there is nothing that the pointer can reach just now; a later step tries again.</summary>
    private bool Press(Widget? widget)
    {
        // Unlike TestGame.Click, this neither waits for the widget to come to rest nor throws when
        // it is out of reach.
        if (widget == null || !game.CanReach(widget))
            return false;
        game.Host.Click(game.Middle(widget));
        return true;
    }

    private bool CanFeed(PetData pet) => pet.IsHungry && CanPay(pet.Info.SadState.FeedPrice);

    private bool CanPay(ResourceData price) => Wallet.HasResources(price, animateCounters: false);
}
