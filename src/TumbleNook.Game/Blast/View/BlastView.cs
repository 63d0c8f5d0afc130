using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Tutorial;

namespace TumbleNook.Game.Blast.View;

/// <summary>
/// The board on screen. The rules resolve a whole turn at once; this view queues their records and plays them one after
/// another, so the model is usually ahead of what is seen.
/// </summary>
public sealed class BlastView : Node
{
    private readonly ActionQueue _queue;
    private readonly GroupSizeHints _hints;
    private readonly BoardGeometry _geometry;

    public BlastView(
        BlastModel model,
        BlastController controller,
        GameSoundManager sounds,
        BoardCamera camera,
        BoardGeometry geometry,
        FieldBg field,
        BoardPieces pieces,
        BlastAnimationsContainer effects,
        ActionQueue queue,
        ActionPlayer player,
        GroupSizeHints hints,
        BoardInput input,
        TutorialPointerView pointer)
    {
        (_queue, _hints, _geometry, Pieces) = (queue, hints, geometry, pieces);
        Add(field, pieces, effects, input, pointer, new LevelWatcher(controller, Build));

        queue.ActionDue += player.Apply;
        queue.RanEmpty += () => AnimationsCompleteEvent?.Invoke();
        queue.RanEmpty += input.OnBoardAtRest;
        WhileEnabled(() => controller.NewActionEvent += queue.Enqueue, () => controller.NewActionEvent -= queue.Enqueue);
        WhileEnabled(
            () => controller.ConsumableUsedEvent += sounds.OnConsumableUsed,
            () => controller.ConsumableUsedEvent -= sounds.OnConsumableUsed);

        // Records that are still queued speak of the old board, and would not fit the new one.
        void Build()
        {
            queue.Clear();
            camera.Frame(model.LevelInfo);
            Position = camera.BoardCentre;
            field.Build(model.LevelInfo);
            pieces.Build(model);
            hints.Reset();
            input.Reset();
        }
    }

    /// <summary>Raised whenever the queue runs empty while nothing plays, which may be several times in one turn.</summary>
    public event Action? AnimationsCompleteEvent;

    public BoardPieces Pieces { get; }

    public bool IsPlayingAnimation => _queue.IsPlayingAnimation;

    public Vector2 CalcCellPosition(CellCoordinates coordinates, int width = 1, int height = 1) =>
        _geometry.CalcCellPosition(coordinates, width, height);

    protected override void LateUpdate()
    {
        if (_hints.NeedNeighborsUpdate && _queue.IsEmpty)
            _hints.UpdateCellNeighbors();
    }
}
