/*
 * Runs a lesson of two steps on the chooser: Show puts an arrow on each look and listens for a
 * press, and the first press hands over to AskToApply, which moves the arrow to the apply button.
 * Apply or Cancel completes the lesson at either step.
 */
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Hud;

namespace TumbleNook.Game.World.Tutorials;

/// <summary>First points at the three looks, then, once one was tried, at the button that applies it.</summary>
public sealed class ChooseWorldObjectTutorial(TutorialMessageView message, WorldTutorialType type)
    : WorldTutorialView(message), ITutorialView<ChooseWorldObjectView>
{
    public void Show(ChooseWorldObjectView target)
    {
        MakeRoom(target.Ribbon);
        foreach (var variation in target.VariationViews)
            AddArrow(variation);
        Listen(target.VariationViews, () => AskToApply(target));
        CompleteOn(target.CancelButton, target.ApplyButton);
        var isFirstBuild = type == WorldTutorialType.ChooseWorldObject;
        ShowMessage(isFirstBuild ? Terms.WorldTutorial.ChooseLook : Terms.WorldTutorial.ChangeLook);
    }

    private void AskToApply(ChooseWorldObjectView chooser)
    {
        // Drops the listeners of Apply and Cancel along with those of the looks, so the next line
        // attaches the two again; trying further looks no longer runs this step.
        StopListening();
        CompleteOn(chooser.CancelButton, chooser.ApplyButton);
        // Also brings the hidden ribbon back.
        RemoveAllArrows();
        AddArrow(chooser.ApplyButton);
        ShowMessage(Terms.WorldTutorial.ApplyLook);
    }
}
