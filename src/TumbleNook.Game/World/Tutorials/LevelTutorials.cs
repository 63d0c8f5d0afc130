using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Tutorials;

// The tutorials of the windows around a level. Neither forces the player to spend anything.
public sealed class BoostersTutorial(Kit kit) : WorldTutorialView(kit), ITutorialView<StartLevelBoostersSelector>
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

public sealed class BuyTurnsTutorial(Kit kit) : WorldTutorialView(kit), ITutorialView<NoMoreTurnsWindow>
{
    public void Show(NoMoreTurnsWindow target)
    {
        AskToPress(target.ContinueButton, target.ContinueButton, Terms.WorldTutorial.BuyTurns);
        HighlightElement(target.GiveUpButton);
        CompleteOn(target.GiveUpButton);
    }
}
