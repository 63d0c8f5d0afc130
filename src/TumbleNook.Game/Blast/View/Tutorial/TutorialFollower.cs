using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>A node that shows itself, or not, for each step of the level's tutorial, and hides between steps.</summary>
public abstract class TutorialFollower : Node
{
    private readonly BlastTutorialController _tutorial;

    protected TutorialFollower(BlastTutorialController tutorial)
    {
        _tutorial = tutorial;
        UntilDestroyed(() => tutorial.ShowStepEvent += Apply, () => tutorial.ShowStepEvent -= Apply);
        UntilDestroyed(() => tutorial.HideStepEvent += Hide, () => tutorial.HideStepEvent -= Hide);
    }

    /// <returns>Whether the node is shown during this step.</returns>
    protected abstract bool Follow(BlastTutorialStep step);

    // Catches up with a step shown before this node existed, and with a restart, which ends a step without a word.
    protected override void Update() => Apply(_tutorial.CurrentStep);

    private void Apply(BlastTutorialStep? step) => Active = step != null && Follow(step);

    private void Hide() => Active = false;
}
