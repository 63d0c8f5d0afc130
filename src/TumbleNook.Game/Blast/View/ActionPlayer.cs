/*
 * Plays board records as the queue hands them to Apply, finding or creating piece views and
 * starting their animations, sounds and effects. For destroyed, moved and spawned pieces the
 * square-to-view tables change at once while the animations run on, so later lookups go by the new
 * squares. Work that must end before the next record takes a hold from the queue and releases it
 * in its completion callback; a hold that is not released keeps the queue waiting until it is
 * cleared. Delays grow with a record's distance, which staggers the pieces of one record.
 */
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Blast.View.Modifiers;

namespace TumbleNook.Game.Blast.View;

/// <summary>
/// Turns one record into orders for views, effects and sounds, and holds the queue for those that must end first.
/// </summary>
public sealed class ActionPlayer(
    ActionQueue queue,
    BoardPieces pieces,
    BoardGeometry geometry,
    GroupSizeHints hints,
    BlastAnimationsContainer effects,
    BlastGoalsAnimator goalsAnimator,
    RainbowSpawnAnimator rainbowSpawnAnimator,
    GameSoundManager sounds,
    GameDictionary dictionary,
    IConsole console)
{
    /// <summary>Seconds of delay for each unit of a record's distance.</summary>
    public const float CellDestroyDelayStep = 0.05f;

    public void Apply(IBlastAction action)
    {
        switch (action)
        {
            case BlastActionMissClick miss:
                pieces.Cells[miss.Coordinates].AnimateMissClick();
                break;
            case BlastActionTurnDone turn:
                sounds.PlayCellsDestroyedSound(turn.CellType);
                break;
            case BlastActionDestroyCells destroyed:
                ForEach(destroyed.Cells, cell => Destroy(cell, destroyed.Cells));
                break;
            case BlastActionSpawnCells spawned:
                ForEach(spawned.Cells, Spawn);
                break;
            case BlastActionMoveCells moved:
                ForEach(moved.Cells, move => Move(move, moved.Cells));
                break;
            case BlastActionDestroyModifiers popped:
                ForEach(popped.Cells, DestroyBubble);
                break;
            case BlastActionCreateModifiers blown:
                ForEach(blown.Cells, CreateBubble);
                break;
            case BlastActionUpdateCells updated:
                ForEach(updated.Cells, Update);
                break;
            case BlastActionUpdateAfterMovingCells updated:
                ForEach(updated.Cells, update => UpdateAfterMove(update, updated.CellsToMove));
                break;
            case BlastActionPlaceBooster booster:
                PlaceBooster(booster.Coordinates, booster.CellModel);
                break;
            case BlastActionShowSecondClick offer:
                pieces.ShowSecondClick(offer.Coordinates);
                break;
            case BlastActionHideSecondClick:
                pieces.HideSecondClick();
                break;
            case BlastActionShuffleCells shuffled:
                Shuffle(shuffled);
                break;
        }
    }

    /// <summary>
    /// A distance of 3 gives 3 * 0.05 = 0.15 seconds, and a distance of 0 starts at once.
    /// </summary>
    private static float Delay(int distance) => distance * CellDestroyDelayStep;

    private void ForEach<T>(IReadOnlyList<T> records, Action<T> apply)
    {
        foreach (var record in records)
            apply(record);
        // This only sets a flag, even for an empty list. BlastView recounts in LateUpdate once the
        // queue is empty, so a run of records costs one recount.
        hints.NeedNeighborsUpdate = true;
    }

    private void Destroy(CellToDestroyData cell, IReadOnlyList<CellToDestroyData> allDestroyed)
    {
        var (view, delay) = (pieces.Cells[cell.Coordinates], Delay(cell.Distance));
        view.FinishUpdate();
        sounds.HandleCellDestroyed(cell.CellModel.CellType, delay);
        // The square is given up before the animation starts, so a later move or spawn can claim
        // it while the old view is still fading. From here on only the callbacks in Remove keep
        // track of the view.
        pieces.Cells.Remove(cell.Coordinates);
        view.TryStartDestroyAnimation(cell, delay, allDestroyed);
        Remove(view, cell.ReachedGoalType, delay);
        // The piece is gone, so the target type is Missing, which makes the geometry aim at the
        // centre of the single square and not of a larger block.
        ShowReason(cell.Reason, (cell.Source, cell.CellModel.CellType), (cell.Coordinates, CellType.Missing), delay);
    }

    private void DestroyBubble(CellModifierToDestroyData bubble)
    {
        var (view, delay) = (pieces.Bubbles[bubble.Coordinates], Delay(bubble.Distance));
        pieces.Bubbles.Remove(bubble.Coordinates);
        view.TryStartDestroyAnimation(bubble, delay);
        Remove(view, bubble.ReachedGoalType, delay);
    }

    /// <summary>What counts for a goal gives way to its projectile; anything else plays its destroy clip.</summary>
    private void Remove(PieceView view, LevelGoalType goal, float delay)
    {
        // The hold is taken before either animation starts, since Free needs it and may run inside
        // the call that starts the animation.
        var release = queue.Hold();
        // The destroy clip plays when there is no goal, and also when CollectGoal returns false.
        // Free goes along with whichever animation takes the view.
        if (goal == LevelGoalType.NoGoal || !goalsAnimator.CollectGoal(delay, goal, view, cellDestroyed: true, Free))
            view.AnimateDestroy(delay, Free);

        void Free()
        {
            // The view is freed before the release, because releasing the last hold can apply the
            // next record straight away.
            pieces.Free(view);
            release();
        }
    }

    private void CreateBubble(CellModifierToCreateData bubble)
    {
        // The source square may be empty or hold another kind of piece; the cast then gives null
        // and nothing croaks.
        pieces.CreateBubble(bubble.Coordinates, bubble.CellModifierType).AnimateAppear();
        (pieces.Cells.GetValueOrDefault(bubble.SourceCoordinates) as FrogCellView)?.Croak();
    }

    private void Spawn(NewCellData cell)
    {
        sounds.HandleCellsSpawned();
        var view = pieces.CreateCell(cell.TargetCoordinates, cell.CellModel);
        // A falling piece reports to the overlays on its way without the filter that Move applies.
        // A piece that does not move takes no hold here.
        if (cell.NeedMove)
            StartMove(view, cell.MoveDataList, UpdateModifierSpecial);
        else
            view.AnimateAppear();
    }

    // The rules list a column's moves so that a square is left before another move ends on it.
    private void Move(ComplexCellMoveData move, IReadOnlyList<ComplexCellMoveData> allMoves)
    {
        sounds.HandleCellsMoved();
        var view = pieces.Cells[move.StartCoordinates];
        // The view is re-registered under its target before the animation runs. With moves from
        // (0,1) to (0,0) and then (0,2) to (0,1), the first must free (0,1) before the second
        // writes to it, or the wrong view would be removed.
        pieces.Cells.Remove(move.StartCoordinates);
        pieces.Cells[move.TargetCoordinates] = view;
        view.UpdateNeighborsCount(0);
        view.OrderInLayer = BoardGeometry.SortingOrder(geometry.CalcCellPosition(move.TargetCoordinates, view.CellInfo).Y);
        StartMove(view, move.MoveDataList, (square, data) =>
        {
            // A square that another move of this record starts from is skipped, because the piece
            // that stood there is leaving too. Only pieces that stay put are told of the passing
            // one.
            if (allMoves.All(other => other.StartCoordinates != square))
                UpdateModifierSpecial(square, data);
        });
    }

    private void StartMove(
        BaseCellView view, IReadOnlyList<CellMoveData> legs, Action<CellCoordinates, ModifierUpdateData> tellOverlay)
    {
        // The list of legs must not be empty: its last entry gives the square where the piece
        // lands.
        var (target, release) = (legs[^1].TargetCoordinates, queue.Hold());
        hints.Await(target);
        view.AnimateMove(legs, tellOverlay, () =>
        {
            // Landing is reported before the release, so the hints are up to date if the release
            // applies the next record or lets the queue run empty.
            hints.Land(target);
            release();
        });
    }

    private void UpdateModifierSpecial(CellCoordinates square, ModifierUpdateData data) =>
        pieces.Cells.GetValueOrDefault(square)?.UpdateModifierSpecial(square, data);

    /// <summary>The queue does not wait for a change in place, only for the effects that it starts.</summary>
    private void Update(CellToUpdateData update)
    {
        if (!pieces.Cells.TryGetValue(update.Coordinates, out var view))
        {
            console.Error($"Can`t update uncontainable: ({update.Coordinates})");
            return;
        }

        view.AnimateUpdate(update, Delay(update.Distance), updateModifier: true, PassNoticesOn);
        ShowCauseAndGoal(view, update);
    }

    private void UpdateAfterMove(CellToUpdateData update, IReadOnlyList<ComplexCellMoveData> moves)
    {
        // With CompensateMove the record names the square from before the moves. An update for
        // (2,5) with a move from (2,5) to (2,3) is applied to the view at (2,3); without a
        // matching move the square stays as it is.
        var move = update.CompensateMove ? moves.FirstOrDefault(move => move.StartCoordinates == update.Coordinates) : null;
        var square = move?.TargetCoordinates ?? update.Coordinates;
        if (!pieces.Cells.TryGetValue(square, out var view))
        {
            console.Error($"Can`t update uncontainable: {square} data: {update}");
            console.Error($"StackTrace: {Environment.StackTrace}");
            return;
        }

        // The copy carries the square after the move, so the animation, overlay and goal code
        // below agree on it. Unlike Update, this change holds the queue until its notices have
        // been passed on.
        var (moved, release) = (update with { Coordinates = square }, queue.Hold());
        view.AnimateUpdate(moved, Delay(update.Distance), updateModifier: false, notices =>
        {
            PassNoticesOn(notices);
            release();
        });
        // The overlay is left out of the animation above and updated here, with its own notices.
        PassNoticesOn(view.UpdateModifierAfterMove(moved));
        ShowCauseAndGoal(view, moved);
    }

    /// <summary>
    /// Views are looked up when the notices arrive, which can be after other records have changed
    /// the board, so a square that is empty by then is skipped.
    /// </summary>
    private void PassNoticesOn(IReadOnlyList<CellToUpdateData> notices) =>
        ForEach(notices, notice => pieces.Cells.GetValueOrDefault(notice.Coordinates)?.RedrawModifier(notice.Coordinates));

    private void ShowCauseAndGoal(BaseCellView view, CellToUpdateData update)
    {
        var delay = Delay(update.Distance);
        // The piece stays on the board, so no callback is passed and the result is not needed.
        if (update.ReachedGoalType != LevelGoalType.NoGoal)
            goalsAnimator.CollectGoal(delay, update.ReachedGoalType, view, cellDestroyed: false);
        // Each end uses its own type, the old one for the source and the new one for the target,
        // because the type decides how large a block the position is centred on.
        ShowReason(
            update.Reason, (update.Source, update.OldModel.CellType), (update.Coordinates, update.CellModel.CellType), delay);
    }

    /// <summary>Starts the reason's effect early enough for its impact to fall on the moment of the change.</summary>
    private void ShowReason(
        CellUpdateReason reason,
        (CellCoordinates Square, CellType Type) source,
        (CellCoordinates Square, CellType Type) target,
        float delay)
    {
        effects.Show<IUpdateReasonAnimation>(dictionary.CellsDic.GetUpdateReasonAnimationPrefab(reason), default, effect =>
        {
            var start = geometry.CalcCellPosition(source.Square, source.Type);
            effect.Setup(start, geometry.CalcCellPosition(target.Square, target.Type), target.Type);
            return effect.TimeOffset + delay;
        });
    }

    private void PlaceBooster(CellCoordinates square, CellModel booster)
    {
        if (!pieces.Cells.TryGetValue(square, out var replaced))
            return;

        if (booster.CellType != CellType.Rainbow)
        {
            Replace().AnimateAppear();
            return;
        }

        // The replaced piece stays registered until the rainbow arrives. The hold keeps later
        // records from moving or removing it in the meantime.
        var release = queue.Hold();
        sounds.HandleRainbowSpawned();
        rainbowSpawnAnimator.SpawnRainbowAt(replaced, () =>
        {
            Replace().AnimateLanding();
            release();
        });

        BaseCellView Replace()
        {
            // The old view is freed before the new one is created on the same square.
            pieces.Free(replaced);
            hints.NeedNeighborsUpdate = true;
            return pieces.CreateCell(square, booster);
        }
    }

    private void Shuffle(BlastActionShuffleCells shuffled)
    {
        effects.Show<BaseBlastAnimation>(dictionary.CellsDic.ShuffleAnimationPrefab, Vector2.Zero, _ => 0);
        // Squares and models are paired by index, and pairing stops at the shorter list. Views
        // keep their squares and only change what they show, each with a hold of its own to
        // release when done.
        foreach (var (square, cell) in shuffled.Cells.Zip(shuffled.CellModels))
            pieces.Cells[square].AnimateChangeTo(cell, queue.Hold());
        hints.UpdateCellNeighbors();
    }
}
