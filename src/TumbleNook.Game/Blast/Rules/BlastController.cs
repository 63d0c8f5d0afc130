/*
 * Drives a level from Start through taps and consumables to a win or a loss. HandleCellClicked
 * lets ApplyTap fill the shared _turn, then runs the operations, the cascade of moves and refills,
 * the updates after it, the rainbow charge and the end of the turn, in that order. Each stage
 * reads what earlier ones left in _turn, and its records go out as actions before they are
 * cleared. Between taps _turn still holds the selected consumable or the squares of a pending
 * choice, so a new entry point must deal with those first.
 */
using TumbleNook.Game.Blast.Rules.Operations;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>
/// Runs a level. A tap is resolved to its end inside one call, and everything it does to the board
/// is reported through <see cref="NewActionEvent"/>, for the view to play at its own pace.
/// </summary>
public sealed class BlastController(
    BlastModel model,
    GameDictionary dictionary,
    BoardDealer dealer,
    TurnOperations operations,
    CellBehaviourProvider behaviours,
    LevelGoalsTracker goals,
    BlastTutorialController tutorial)
{
    /// <summary>The charge that makes one rainbow.</summary>
    public const int FullRainbowCharge = 100;

    /// <summary>
    /// Passed to the dealer as its limit on re-rolls, both for a starting board and for a shuffle
    /// during play.
    /// </summary>
    private const int ShuffleAttempts = 50;

    /// <summary>
    /// Reused for every tap and never replaced. It also carries the selection from one tap to the
    /// next, which is why Reset is called only after that selection has been read or withdrawn.
    /// </summary>
    private readonly TurnContext _turn = new();
    /// <summary>
    /// Gathers the records of all passes of one cascade, since _turn itself is cleared between
    /// passes and UpdateAfterMove needs the whole.
    /// </summary>
    private readonly TurnContext _accumulator = new();

    public event NewActionEventHandler? NewActionEvent;

    public event GameStartedEventHandler? GameStartedEvent;

    public event TurnsChanged? TurnsChangedEvent;

    public event Action? LevelCompletedEvent;

    public event Action? LevelFailedEvent;

    public event Action? TurnsAddedEvent;

    public event ConsumableEvent? ConsumableModeEnabledEvent;

    public event Action? ConsumableModeDisabledEvent;

    public event ConsumableEvent? ConsumableUsedEvent;

    /// <summary>
    /// Boosters about to be placed; and after <see cref="GameStartedEvent"/>, the event boosters and the layout.
    /// </summary>
    public event PlacedStartBoosters? PlacedBoostersEvent;

    /// <summary>A level has been started in this run, so a view that comes up late has a board to build itself from.</summary>
    public bool Started { get; private set; }

    public BlastType BlastType { get; private set; }

    public int TurnsDone { get; private set; }

    public int TurnsLeft { get; private set; }

    public int TurnsBoughtTimes { get; private set; }

    public bool AnyBoostersUsed { get; private set; }

    public int RainbowCharge { get; private set; }

    public bool IsLevelComplete { get; private set; }

    /// <summary>Whether taps and consumables are accepted.</summary>
    public bool IsPlaying => TurnsLeft > 0 && !IsLevelComplete;

    /// <summary>The consumable that the next tap will use.</summary>
    public ConsumableType? SelectedConsumable => _turn.SelectedConsumable;

    /// <summary>The squares among which the next tap chooses; empty unless a rainbow has just been tapped.</summary>
    public IReadOnlySet<CellCoordinates> SecondActionCoordinates => _turn.SecondActionCoordinates;

    public void Start(
        BlastType blastType,
        LevelInfo level,
        IReadOnlyCollection<BoosterType> startBoosters,
        IReadOnlyCollection<CellType> eventBoosters,
        bool useFirstSpawnSet = false)
    {
        // Comes first so that listeners drop a choice or mode belonging to the old board before
        // the model is emptied.
        CancelSelection();
        BlastType = blastType;
        model.Start(level, useFirstSpawnSet);
        goals.Start(level);
        dealer.FillFromLevel();
        // Cleared before the boosters are placed, because placing them sets it again.
        AnyBoostersUsed = false;
        foreach (var booster in startBoosters)
            PlaceBoosterOnField(booster, atStart: true);

        PlaceCellTypesOnField(eventBoosters, atStart: true);
        // Runs once the boosters are on the board, so playability is judged with them in place.
        dealer.ShuffleUntilPlayable(ShuffleAttempts);
        tutorial.StartTutorial(level.TutorialSteps);
        operations.Init();
        behaviours.OnLevelStart();

        TurnsBoughtTimes = RainbowCharge = TurnsDone = 0;
        Started = true;
        IsLevelComplete = false;
        SetTurnsLeft(level.TurnLimit);
        // BlastEventObserver clears its counts on this event, so the event boosters and the layout
        // are announced after it; announced only earlier, they would be lost.
        GameStartedEvent?.Invoke(blastType, startBoosters);
        PlacedBoostersEvent?.Invoke(eventBoosters);
        PlacedBoostersEvent?.Invoke(level.Cells);
    }

    /// <summary>
    /// Takes the level from the model, so it needs an earlier Start: LevelInfo is null until then.
    /// </summary>
    public void Restart(
        BlastType blastType, IReadOnlyCollection<BoosterType> startBoosters, IReadOnlyCollection<CellType> eventBoosters) =>
        Start(blastType, model.LevelInfo, startBoosters, eventBoosters);

    /// <summary>Goes on with exactly <paramref name="turns"/> turns left. A booster of 0 is none.</summary>
    public void ContinueGame(int turns, BoosterType bonusBooster = 0)
    {
        // Replaces the count instead of adding to it. The events wait until the booster is placed,
        // so their listeners find it already on the board.
        TurnsLeft = turns;
        TurnsBoughtTimes++;
        if (bonusBooster != 0)
            PlaceBoosterOnField(bonusBooster, atStart: false);

        TurnsChangedEvent?.Invoke(TurnsLeft);
        TurnsAddedEvent?.Invoke();
    }

    public void FinishGame() => tutorial.FinishTutorial();

    /// <summary>Switches the consumable's mode on, or whichever mode is on off. One that needs no target acts at once.</summary>
    public void StartUsingConsumable(ConsumableType type)
    {
        if (!IsPlaying)
            return;

        // Must precede Reset, because it looks at the offered squares to decide whether there is
        // an offer to withdraw.
        HideSecondClick();
        var wasInMode = _turn.IsInConsumableMode;
        _turn.Reset();
        // With any mode on, a press only switches it off. Pressing a second consumable while a
        // first is selected therefore leaves none selected, and another press is needed to choose
        // it.
        _turn.SelectedConsumable = wasInMode ? null : type;
        behaviours.GetConsumableBehaviour(type).StartUsing(_turn);
        if (_turn.NeedShuffle)
            ShuffleAndInvokeEvent();

        // A consumable that acts at once reports itself done through TurnCompleted. EndTurn is not
        // reached from here, so no turn is spent, and the Reset keeps the mode from being
        // announced as enabled below.
        if (_turn.TurnCompleted)
        {
            ReportUsed(type);
            _turn.Reset();
        }

        if (wasInMode)
            ConsumableModeDisabledEvent?.Invoke();
        else if (_turn.IsInConsumableMode)
            ConsumableModeEnabledEvent?.Invoke(type);
    }

    /// <returns>False when the tap was refused or missed.</returns>
    public bool HandleCellClicked(CellCoordinates position)
    {
        var anchor = model.GetMainCellCoordinates(position);
        if (!IsPlaying || !ApplyTap(position, anchor))
            return false;

        var missed = _turn.IsMissClick;
        // A miss on a square whose piece is missing is not reported as a miss click; it runs
        // through the stages below and still returns false at the end.
        if (missed && !model.GetCellModel(_turn.Coordinates).IsMissing)
        {
            Raise(new BlastActionMissClick(anchor));
            return false;
        }

        if (_turn.SecondActionCoordinates.Count > 0)
        {
            // The set is copied because HideSecondClick later clears the one in _turn, which would
            // empty an action already handed out. No turn is spent until the choice is made.
            Raise(new BlastActionShowSecondClick(_turn.SecondActionCoordinates.ToHashSet()));
            return true;
        }

        operations.ApplyBeforeMove(_turn);
        RunCascade();
        UpdateAfterMove();
        ApplyRainbowCharge();
        EndTurn();
        return !missed;
    }

    public void SetRainbowCharge(int charge)
    {
        // Only stores and shows the value. A charge of 100 or more becomes rainbows later, in
        // ApplyRainbowCharge.
        RainbowCharge = charge;
        Raise(new BlastActionChargeRainbow(charge));
    }

    /// <returns>False when the tap only backed out of a choice.</returns>
    private bool ApplyTap(CellCoordinates position, CellCoordinates anchor)
    {
        var isSecondTap = _turn.SecondActionCoordinates.Count > 0;
        // A second tap must hit one of the offered squares, while a consumable's tap only has to
        // be on the board. An ordinary tap never backs out.
        var backsOut = isSecondTap
            ? !_turn.SecondActionCoordinates.Contains(anchor)
            : _turn.IsInConsumableMode && !model.ContainsCell(anchor);
        if (backsOut)
        {
            CancelSelection();
            return false;
        }

        if (isSecondTap)
        {
            // The offer is emptied before the action runs; left filled, it would make
            // HandleCellClicked show the choice again. There is no Reset here, so _turn keeps the
            // first tap's coordinates beside the second's.
            HideSecondClick();
            _turn.SecondCoordinates = anchor;
            operations.HandleSecondAction.Apply(_turn);
            return true;
        }

        // Reset would drop the selected consumable, so it is saved and then put back with the new
        // coordinates.
        var consumable = _turn.SelectedConsumable;
        _turn.Reset();
        (_turn.RawCoordinates, _turn.Coordinates, _turn.SelectedConsumable) = (position, anchor, consumable);
        if (consumable is { } type)
            UseConsumable(type);
        else
            operations.HandleCellClicked.Apply(_turn);

        return true;
    }

    private void UseConsumable(ConsumableType type)
    {
        operations.ApplyConsumable.Apply(_turn);
        // A miss keeps the consumable selected and unreported, so the next tap can try again. On a
        // hit the selection is cleared before the event, so listeners already see the mode as off.
        if (!_turn.IsMissClick)
        {
            _turn.SelectedConsumable = null;
            ConsumableModeDisabledEvent?.Invoke();
            ReportUsed(type);
        }
    }

    // A piece collected at an edge frees its square, so passes go on until one collects nothing.
    private void RunCascade()
    {
        _accumulator.Reset();
        do
        {
            // Runs at least once per tap. If the first pass brings a collectable piece to an edge,
            // TakeArtifacts lists it, and a second pass removes it and refills; when that one
            // lists nothing, the loop ends after two passes.
            operations.MoveAndRefill(_turn);
            goals.Apply(_turn);
            RaisePassActions();
            if (_turn.RainbowCharge > 0)
                SetRainbowCharge(RainbowCharge + _turn.RainbowCharge);

            if (_turn.AdditionalTurns != 0)
                SetTurnsLeft(TurnsLeft + _turn.AdditionalTurns);

            // Has to come before StartNextPass, which readies _turn for new records. TakeArtifacts
            // then writes into the fresh lists, so the loop condition sees only what it has
            // collected.
            _accumulator.Accumulate(_turn);
            _turn.StartNextPass();
            operations.TakeArtifacts.Apply(_turn);
        }
        while (_turn.CellsToDestroy.Count > 0);
    }

    private void RaisePassActions()
    {
        if (_turn.ClickedCellType != CellType.Missing)
            Raise(new BlastActionTurnDone(_turn.ClickedCellType, _turn.ClickedCellNeighbours));

        // The order is the one a view must replay: a special is created on a square only after its
        // group is destroyed, and new pieces drop in after the old ones have moved.
        RaiseIfAny(_turn.CellsToUpdate, cells => new BlastActionUpdateCells(cells, [.. _turn.CellsToMove]));
        RaiseIfAny(_turn.CellsToDestroy, cells => new BlastActionDestroyCells(cells));
        RaiseIfAny(_turn.CellsToCreate, cells => new BlastActionSpawnCells(cells));
        RaiseIfAny(_turn.CellModifiersToCreate, cells => new BlastActionCreateModifiers(cells));
        RaiseIfAny(_turn.CellModifiersToDestroy, cells => new BlastActionDestroyModifiers(cells));
        RaiseIfAny(_turn.CellsToMove, cells => new BlastActionMoveCells(cells));
        RaiseIfAny(_turn.CellsToSpawnAboveField, cells => new BlastActionSpawnCells(cells));
    }

    private void UpdateAfterMove()
    {
        // Works on the whole cascade through the accumulator, whereas the changes it leads to are
        // recorded in _turn, counted towards the goals and raised from there.
        behaviours.OnCellsMoved(_accumulator);
        operations.ApplyAfterMove(_turn, _accumulator);
        goals.Apply(_turn);
        RaiseIfAny(_turn.CellsToUpdateAfterMove, cells => new BlastActionUpdateAfterMovingCells(cells, [.. _turn.CellsToMove]));
        _turn.StartNextPass();
    }

    private void ApplyRainbowCharge()
    {
        if (RainbowCharge < FullRainbowCharge)
            return;

        // A charge of 230 shows 100 and drops to 130, shows 100 again and drops to 30, then shows
        // 30 after the loop. Each round asks the dealer for one rainbow.
        while (RainbowCharge >= FullRainbowCharge)
        {
            Raise(new BlastActionChargeRainbow(FullRainbowCharge));
            RainbowCharge -= FullRainbowCharge;
            if (dealer.Place(CellType.Rainbow) is { } placed)
                Raise(placed with { FromRainbowCharge = true });
        }

        Raise(new BlastActionChargeRainbow(RainbowCharge));
    }

    private void EndTurn()
    {
        if (!_turn.IsMissClick)
            tutorial.HideStep();

        if (_turn.TurnCompleted)
        {
            TurnsDone++;
            SetTurnsLeft(TurnsLeft - 1);
        }

        // Goals are checked before the turns, so completing them with the last turn wins the
        // level.
        if (goals.AreAllGoalsCompleted)
        {
            IsLevelComplete = true;
            LevelCompletedEvent?.Invoke();
        }
        else if (TurnsLeft <= 0)
        {
            LevelFailedEvent?.Invoke();
        }

        // Also runs after the last turn is spent, so a board continued with ContinueGame has a
        // move to offer.
        if (!IsLevelComplete && !dealer.HasAvailableTurn())
            ShuffleAndInvokeEvent();

        operations.OnTurnEnd.Apply();
    }

    private void ShuffleAndInvokeEvent()
    {
        dealer.ShuffleCells();
        dealer.ShuffleUntilPlayable(ShuffleAttempts);
        // Raised once, after both steps, so the action describes the final layout and no layout in
        // between.
        Raise(dealer.DescribeShuffle());
    }

    private void PlaceBoosterOnField(BoosterType booster, bool atStart)
    {
        AnyBoostersUsed = true;
        PlaceCellTypesOnField(dictionary.CellsDic.GetBoosterInfo(booster).SpawnCellIs, atStart);
    }

    /// <param name="atStart">
    /// The views of a starting board are built from the model, so nothing is reported; and its lesson is yet to show,
    /// so its squares are spared.
    /// </param>
    private void PlaceCellTypesOnField(IReadOnlyCollection<CellType> types, bool atStart)
    {
        PlacedBoostersEvent?.Invoke(types);
        foreach (var type in types)
        {
            // The first piece that finds no square ends the loop, leaving the remaining types
            // unplaced.
            if (dealer.Place(type, sparingTheLesson: atStart) is not { } placed)
                return;

            AnyBoostersUsed = true;
            if (!atStart)
                Raise(placed);
        }
    }

    /// <summary>Withdraws a rainbow's offer and leaves a consumable's mode, telling whoever shows them.</summary>
    private void CancelSelection()
    {
        HideSecondClick();
        // Read before Reset clears it; the event follows Reset, so listeners see no consumable
        // selected.
        var wasInMode = _turn.IsInConsumableMode;
        _turn.Reset();
        if (wasInMode)
            ConsumableModeDisabledEvent?.Invoke();
    }

    private void HideSecondClick()
    {
        if (_turn.SecondActionCoordinates.Count > 0)
        {
            _turn.SecondActionCoordinates.Clear();
            Raise(new BlastActionHideSecondClick());
        }
    }

    private void ReportUsed(ConsumableType type)
    {
        AnyBoostersUsed = true;
        ConsumableUsedEvent?.Invoke(type);
    }

    private void SetTurnsLeft(int turns)
    {
        TurnsLeft = turns;
        TurnsChangedEvent?.Invoke(turns);
    }

    private void RaiseIfAny<T>(List<T> records, Func<T[], IBlastAction> createAction)
    {
        // Empty lists raise nothing. The others are copied into an array, so an action keeps its
        // content when _turn's lists are reused.
        if (records.Count > 0)
            Raise(createAction([.. records]));
    }

    private void Raise(IBlastAction action) => NewActionEvent?.Invoke(action);
}
