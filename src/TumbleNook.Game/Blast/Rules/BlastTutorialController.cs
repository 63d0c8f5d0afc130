namespace TumbleNook.Game.Blast.Rules;

public delegate void ShowStepHandler(BlastTutorialStep step);

public delegate void CompleteStepHandler(int stepIndex);

/// <summary>
/// Walks through a level's tutorial. It starts before the views exist, so they read <see cref="CurrentStep"/> first.
/// </summary>
public sealed class BlastTutorialController
{
    private IReadOnlyList<BlastTutorialStep> _steps = [];
    private int _stepIndex;
    private bool _showingStep;

    public event ShowStepHandler? ShowStepEvent;

    public event Action? HideStepEvent;

    /// <summary>Raised between the hiding of the completed step and the showing of the next.</summary>
    public event CompleteStepHandler? CompleteStepEvent;

    /// <summary>The step on screen, if any.</summary>
    public BlastTutorialStep? CurrentStep => _showingStep && !TutorialCompleted ? _steps[_stepIndex] : null;

    private bool TutorialCompleted => _stepIndex >= _steps.Count;

    public void StartTutorial(IReadOnlyList<BlastTutorialStep>? steps)
    {
        _steps = steps ?? [];
        _stepIndex = 0;
        _showingStep = false;
        ShowCurrentStep();
    }

    /// <summary>Takes the step off the screen without completing it.</summary>
    public void HideStep()
    {
        if (_showingStep)
        {
            _showingStep = false;
            HideStepEvent?.Invoke();
        }
    }

    public void CompleteStep()
    {
        if (TutorialCompleted)
            return;

        var completed = _stepIndex++;
        HideStep();
        CompleteStepEvent?.Invoke(completed);
        ShowCurrentStep();
    }

    public void FinishTutorial() => HideStep();

    private void ShowCurrentStep()
    {
        if (!TutorialCompleted)
        {
            _showingStep = true;
            ShowStepEvent?.Invoke(_steps[_stepIndex]);
        }
    }
}
