using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Resources;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The displays above the board. The controls below it add themselves.</summary>
public sealed class BlastHud : Widget
{
    public const float PlateHeight = 236;

    private const float PlateTop = -104;

    private readonly SortedDictionary<BlastTutorialElementType, Widget> _tutorialElements = [];
    private readonly BlastTutorialController _tutorial;

    public BlastHud(
        CurrentGoalsList goalsList,
        PetAvatarAnimation pet,
        TurnsTextField turns,
        RainbowCharger charger,
        BlastTutorialController tutorial,
        Instantiator instantiator,
        ResourceBar resourceBar,
        Kit kit)
    {
        (Goals, Charger, _tutorial) = (goalsList.Goals, charger, tutorial);
        var turnsPlate = kit.Plate(290, PlateHeight).With(
            new Text(Terms.Blast.Turns, Styles.Caption with { Weight = FontWeight.Black, Size = 44 }).Within(220).At(0, 60),
            turns.Within(220).At(0, -18));
        var levelStyle = Styles.Outlined.Sized(44);
        var level =
            new Row(12).With(new Text(Terms.Blast.Level, levelStyle), instantiator.Create<BlastLevelNumTextField>(levelStyle));

        resourceBar.Covers(level);
        Add(
            level.Pinned(Anchor.Top, -285, -36),
            goalsList.Pinned(Anchor.Top, -285, PlateTop),
            turnsPlate.Pinned(Anchor.Top, 375, PlateTop),
            pet.Pinned(Anchor.Top, 76, -20),
            charger.Pinned(Anchor.Top, 0, -356));
        Register(BlastTutorialElementType.Character, pet);
        Register(BlastTutorialElementType.TurnsCounter, turnsPlate);
        Register(BlastTutorialElementType.GoalsList, goalsList);
        Register(BlastTutorialElementType.RainbowProgress, charger);
    }

    public GoalsContainer Goals { get; }

    public RainbowCharger Charger { get; }

    /// <summary>Names a widget that tutorial steps may lift above their dimmer. A hand points at a lifted button.</summary>
    public void Register(BlastTutorialElementType type, Widget element)
    {
        _tutorialElements[type] = element;
        if (element is Button)
        {
            element.Add(
                new ShowOnlyInTutorial(type, _tutorial).With(new TutorialHand(150).Turned(180).At(0, element.Size.Y / 4)));
        }
    }

    public IEnumerable<Widget> ElementsOf(BlastTutorialElementType types) =>
        _tutorialElements.Where(entry => types.HasFlag(entry.Key)).Select(entry => entry.Value);
}
