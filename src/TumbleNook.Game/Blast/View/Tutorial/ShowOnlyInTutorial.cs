using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>Shows its children only while a step highlights one of these elements.</summary>
public sealed class ShowOnlyInTutorial(BlastTutorialElementType elementType, BlastTutorialController tutorial)
    : TutorialFollower(tutorial)
{
    protected override bool Follow(BlastTutorialStep step) => (step.HighlightElements & elementType) != 0;
}
