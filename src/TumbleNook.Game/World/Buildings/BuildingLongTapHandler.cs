using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;

namespace TumbleNook.Game.World.Buildings;

/// <summary>Opens the variation chooser when its building is pressed and held.</summary>
public sealed class BuildingLongTapHandler : Widget, IPointerHandler
{
    private const float DelaySeconds = 0.4f;
    private const float IndicatorSeconds = 0.8f;
    private const float MostDriftOfWidth = 0.01f;

    private readonly string _worldObjectId;
    private readonly WorldController _worldController;
    private readonly QuestsManager _questsManager;
    private readonly Lazy<WorldUi> _worldUi;
    private Routine? _pressTimer;
    private bool _isIndicatorShown;

    public BuildingLongTapHandler(
        string worldObjectId, WorldController worldController, QuestsManager questsManager, Lazy<WorldUi> worldUi)
    {
        (_worldObjectId, _worldController, _questsManager, _worldUi) = (worldObjectId, worldController, questsManager, worldUi);
        BlocksPointer = true;
    }

    public event Action? LongTapEvent;

    /// <summary>The chooser that the press opened has closed, applied or not.</summary>
    public event Action? OnRebuildComplete;

    /// <summary>The running quest waits for this press. No other is heard during a quest.</summary>
    public bool IsQuestTarget { get; set; }

    // Decorations give every untouched ruin a model in state 0. Taking that for a real one would build it for nothing.
    private WorldObjectModel? PressableModel =>
        (IsQuestTarget || _questsManager.CurrentQuestForAutoPlay == null)
        && _worldController.GetWorldObjectModel(_worldObjectId) is { State: not 0 } model
            ? model
            : null;

    /// <summary>The ellipse in the picture's box, which is close to a building's outline.</summary>
    public override bool Contains(Vector2 point) => ((point - Rect.Center) / (Size / 2)).LengthSquared() <= 1;

    void IPointerHandler.OnPointerDown()
    {
        EndPress();
        if (PressableModel == null)
            return;
        _pressTimer = StartRoutine(TimePress(Stage.Input.Pointer));
    }

    void IPointerHandler.OnPointerUp() => EndPress();

    void IPointerHandler.OnPointerExit() => EndPress();

    private IEnumerable<Wait> TimePress(Vector2 tapPosition)
    {
        for (var pressedTime = 0f; PressableModel is { } model && !HasDrifted(tapPosition); pressedTime += DeltaTime)
        {
            if (pressedTime > DelaySeconds && !_isIndicatorShown)
            {
                _isIndicatorShown = true;
                _worldUi.Value.ShowTapIndicator(IndicatorSeconds, tapPosition);
            }

            if (pressedTime > DelaySeconds + IndicatorSeconds)
            {
                LongTapEvent?.Invoke();
                _worldUi.Value.ShowChangeWorldObjectWindow(
                    _worldObjectId, model.Variation, cancelEnabled: true, () => OnRebuildComplete?.Invoke());
                break;
            }

            yield return Wait.NextFrame;
        }

        EndPress();
    }

    private bool HasDrifted(Vector2 from) => Vector2.Distance(from, Stage.Input.Pointer) > MostDriftOfWidth * Stage.ScreenSize.X;

    private void EndPress()
    {
        _pressTimer?.Stop();
        if (_isIndicatorShown)
            _worldUi.Value.HideTapIndicator();
        _isIndicatorShown = false;
    }
}
