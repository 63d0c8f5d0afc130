using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Game.World.Tutorials;

// The tutorials of the windows around a level. Neither forces the player to spend anything.
public sealed class BoostersTutorial(TutorialMessageView message)
    : WorldTutorialView(message), ITutorialView<StartLevelBoostersSelector>
{
    public void Show(StartLevelBoostersSelector target)
    {
        ShowBg();
        foreach (var booster in target.BoosterViews)
        {
            AddArrow(booster);
            HighlightElement(booster);
        }

        ShowMessage(Terms.WorldTutorial.Boosters);
        CompleteOn([.. target.BoosterViews, BgButton]);
    }
}

public sealed class BuyTurnsTutorial(TutorialMessageView message) : WorldTutorialView(message), ITutorialView<NoMoreTurnsWindow>
{
    public void Show(NoMoreTurnsWindow target)
    {
        AskToPress(target.ContinueButton, target.ContinueButton, Terms.WorldTutorial.BuyTurns);
        HighlightElement(target.GiveUpButton);
        CompleteOn(target.GiveUpButton);
    }
}
