/*
 * Hides the feeding window's ribbon to make room for an arrow on each food, and completes on a
 * press of any food, Apply or Cancel.
 */
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Game.World.Tutorials;

public sealed class ChooseFoodTutorial(TutorialMessageView message) : WorldTutorialView(message), ITutorialView<FeedPetView>
{
    public void Show(FeedPetView target)
    {
        MakeRoom(target.Ribbon);
        foreach (var food in target.VariationViews)
            AddArrow(food);
        CompleteOn([.. target.VariationViews, target.ApplyButton, target.CancelButton]);
        ShowMessage(Terms.WorldTutorial.ChooseFood);
    }
}
