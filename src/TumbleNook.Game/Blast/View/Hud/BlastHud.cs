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

    /// <summary>
    /// By the bit of each element's flag, so that they come out in the order of their flags. A sorted map of them was
    /// compiled at the board's first build, on the game's thread.
    /// </summary>
    private readonly Widget?[] _tutorialElements = new Widget?[32];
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
        if (!BitOperations.IsPow2((uint)type))
            throw new ArgumentException($"{type} is not one element", nameof(type));
        _tutorialElements[BitOperations.Log2((uint)type)] = element;
        if (element is Button)
        {
            element.Add(
                new ShowOnlyInTutorial(type, _tutorial).With(new TutorialHand(150).Turned(180).At(0, element.Size.Y / 4)));
        }
    }

    public List<Widget> ElementsOf(BlastTutorialElementType types)
    {
        var elements = new List<Widget>();
        for (var bit = 0; bit < _tutorialElements.Length; bit++)
        {
            if (_tutorialElements[bit] is { } element && types.HasFlag((BlastTutorialElementType)(1 << bit)))
                elements.Add(element);
        }

        return elements;
    }
}
