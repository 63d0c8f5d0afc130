using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Tutorials;

// The tutorials of the windows around a level. Neither forces the player to spend anything.
// Above the boosters stand their caption and the goals, so the arrows come up from below, where only the play button
// stands: it cannot be pressed while the lesson dims the window, and it comes back with the first press.
public sealed class BoostersTutorial(TutorialMessageView message)
    : WorldTutorialView(message, arrowsPointUp: true), ITutorialView<StartLevelBoostersSelector>
{
    public void Show(StartLevelBoostersSelector target)
    {
        ShowBg();
        if (target.Closest<Dialog>() is { } window)
            KeepClear(window);
        if (target.Closest<StartLevelCard>() is { } card)
            FadeOut(card.PlayButton);

        // A locked booster can be neither chosen nor bought, so the lesson points only at those in hand.
        var usable = target.BoosterViews.Where(view => view.IsSelectable).ToList();
        foreach (var booster in usable)
        {
            AddArrow(booster);
            HighlightElement(booster);
        }

        ShowMessage(Terms.WorldTutorial.Boosters);
        CompleteOn([.. usable, BgButton]);
    }
}

public sealed class BuyTurnsTutorial(TutorialMessageView message) : WorldTutorialView(message), ITutorialView<NoMoreTurnsWindow>
{
    // The arrow stands above the offer's words rather than on them.
    public void Show(NoMoreTurnsWindow target)
    {
        ShowBg();
        KeepClear(target.Panel);
        AddArrow(target.Offer);
        HighlightElement(target.Offer);
        HighlightElement(target.ContinueButton);
        HighlightElement(target.GiveUpButton);
        ShowMessage(Terms.WorldTutorial.BuyTurns);
        CompleteOn(target.ContinueButton, target.GiveUpButton);
    }
}
