using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Modifiers;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>
/// A piece on screen, with its overlay. It moves, changes kind or is destroyed, one at a time; changes in place run beside
/// those. Whatever is cut short jumps to its end, so the view always ends up showing its last order.
/// </summary>
public abstract class BaseCellView : PieceView
{
    private const float HalfTimeForChange = 0.2f;
    private const float ChangeDelay = 0.4f;

    /// <summary>New pieces fade in over one square from this far above the board, clear of the displays.</summary>
    private const float FadeInHeight = 2f;

    private readonly ModifierSlot _modifier;
    private readonly Pending _change = new();
    private readonly Pending _update = new();

    protected BaseCellView(CellViewServices services)
        : base(services.Assets, BoardLayers.HighlightedTutorialCells)
    {
        Services = services;
        Look = Body.Add(new Node());
        _modifier = Body.Add(new ModifierSlot(services));
    }

    /// <summary>The piece as of the last order, which may still be on its way to the screen.</summary>
    public CellModel CellModel { get; private set; }

    /// <summary>The kind that is being shown.</summary>
    public CellInfo CellInfo { get; private set; } = null!;

    protected CellViewServices Services { get; }

    /// <summary>The parent of the piece's own pictures, under its overlay.</summary>
    protected Node Look { get; }

    protected override int DefaultSortingLayer => BoardLayers.StaticCells;

    protected virtual bool CanReactMissClick => true;

    /// <summary>Off for a view that is told of a change in place at once, and waits or ignores the delay itself.</summary>
    protected virtual bool WaitsForUpdateDelay => true;

    /// <summary>Makes a view from the pool show a piece, with no trace of its last one.</summary>
    public void Init(CellCoordinates coordinates, CellModel cellModel, CellInfo cellInfo)
    {
        _change.Drop();
        _update.Drop();
        CellModel = cellModel;
        SetCellInfo(cellInfo);
        SetCellModel(cellModel);
        _modifier.Reset(coordinates, cellModel);
        UpdateNeighborsCount(0);
        ResetLook();
    }

    /// <summary>The size of the group that the piece belongs to; 0 while it moves.</summary>
    public virtual void UpdateNeighborsCount(int neighborsCount)
    {
    }

    /// <summary>Settles with a bounce, for a piece that was flown in at its full size.</summary>
    public void AnimateLanding() => OnMoveCompleted();

    public void AnimateMissClick()
    {
        if (CanReactMissClick && _modifier.View?.CanReactOnMiss != false)
            SetTrigger("MissClickTrigger");
    }

    /// <param name="updateModifierView">Tells the overlay on another square that this one is leaving or has arrived.</param>
    public void AnimateMove(
        IReadOnlyList<CellMoveData> legs, Action<CellCoordinates, ModifierUpdateData> updateModifierView, Action completeCallback)
    {
        _change.Finish();
        Place(PositionOf(legs[0].StartCoordinates));
        StartRoutine(Move());

        IEnumerable<Wait> Move()
        {
            yield return Wait.NextFrame;
            SetSortingLayer(BoardLayers.AnimatingCells);
            SetActive(true);
            OnMoveStarted();
            _modifier.OnMove(MoveStage.Begin, legs, updateModifierView);
            foreach (var wait in Travel(legs))
                yield return wait;
            ResetSortingLayer();
            _modifier.OnMove(MoveStage.End, legs, updateModifierView);
            OnMoveCompleted();
            completeCallback();
        }
    }

    /// <summary>Shrinks, becomes another kind and grows again.</summary>
    public void AnimateChangeTo(CellModel cellModel, Action? completeCallback, float delay = ChangeDelay)
    {
        _change.Finish();
        CellModel = cellModel;
        var cellInfo = Services.CellsDic.GetCellInfo(cellModel.CellType);
        OnStartShuffleAnimation();
        _change.Start(this, Change(), () =>
        {
            Swap();
            (Scale, Animator.Paused) = (Vector2.One, false);
            completeCallback?.Invoke();
        });

        IEnumerable<Wait> Change()
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            Animator.Paused = true;
            for (var time = DeltaTime; time < HalfTimeForChange; time += DeltaTime)
                yield return Resize(1 - time / HalfTimeForChange);
            Swap();
            for (var time = DeltaTime; time < HalfTimeForChange; time += DeltaTime)
                yield return Resize(time / HalfTimeForChange);
        }

        Wait Resize(float scale)
        {
            Scale = new Vector2(scale);
            return Wait.NextFrame;
        }

        void Swap()
        {
            SetCellInfo(cellInfo);
            OnShuffleCellChanged();
        }
    }

    public override void AnimateDestroy(float delay, Action completeCallback)
    {
        _change.Finish();
        base.AnimateDestroy(delay, completeCallback);
    }

    /// <summary>Schedules the effect of the piece's end, whether it is destroyed or flies to a goal.</summary>
    public void TryStartDestroyAnimation(
        CellToDestroyData cellData, float delay, IReadOnlyList<CellToDestroyData> allDestroyedCells)
    {
        var isGoal = cellData.ReachedGoalType != LevelGoalType.NoGoal;
        if (NeedDestroyAnimation(cellData) && (!isGoal || CellInfo.ShowDestroyAnimationWhenGoal))
            ShowDestroyEffect(cellData, delay, allDestroyedCells);
    }

    /// <summary>Shows a change in place. One that involves an overlay animates the overlay alone.</summary>
    /// <param name="completeCallback">Gets the notices for the overlays around this one. It may be called at once, or
    /// twice.</param>
    public void AnimateUpdate(
        CellToUpdateData update, float delay, bool updateModifier, Action<IReadOnlyList<CellToUpdateData>> completeCallback)
    {
        FinishUpdate();
        CellModel = update.CellModel;
        _modifier.View?.TryStartUpdateAnimation(update, delay, Position);

        var involvesOverlay = _modifier.View != null || update.OldModel.HasModifier || update.CellModel.HasModifier;
        if (delay > 0 && (involvesOverlay || WaitsForUpdateDelay))
            _update.Start(this, [Wait.Seconds(delay)], () => Show(delayLeft: 0));
        else
            Show(delay);

        if (update.OldModel.CellType != update.CellModel.CellType)
            AnimateChangeTo(update.CellModel, null, delay);

        void Show(float delayLeft)
        {
            if (involvesOverlay)
                completeCallback(updateModifier ? _modifier.UpdateModifier(update) : []);
            else
                AnimateUpdateCell(update, delayLeft, () => completeCallback([]));
        }
    }

    /// <summary>Shows at once a change in place that is still waiting for its delay.</summary>
    public void FinishUpdate() => _update.Finish();

    public IReadOnlyList<CellToUpdateData> UpdateModifierAfterMove(CellToUpdateData update) => _modifier.UpdateAfterMove(update);

    public void UpdateModifierSpecial(CellCoordinates coordinates, ModifierUpdateData data) =>
        _modifier.View?.UpdateSpecial(coordinates, data);

    /// <summary>An overlay next to this one has come or gone.</summary>
    public void RedrawModifier(CellCoordinates coordinates) => _modifier.View?.Redraw(coordinates);

    /// <summary>The entry of the kind's pictures for the current theme, or the nearest one that exists.</summary>
    protected SpriteId SpriteAt(int index) =>
        CellInfo.SkinnableSprites[Math.Clamp(index, 0, CellInfo.SkinnableSprites.Length - 1)]
            .GetSprite(Services.ThemeModel.CurrentTheme);

    protected void ShowDestroyEffect(CellToDestroyData cellData, float delay, IReadOnlyList<CellToDestroyData> allDestroyedCells)
    {
        var template = Services.CellsDic.GetCellInfo(cellData.CellModel.CellType).DestroyAnimationPrefab;
        Services.AnimationsContainer.Show<IDestroyAnimation>(template, Position, effect =>
        {
            effect.Setup(cellData, allDestroyedCells);
            return delay;
        });
    }

    protected virtual void SetCellInfo(CellInfo cellInfo) => CellInfo = cellInfo;

    /// <summary>Shows the piece's state without animation.</summary>
    protected virtual void SetCellModel(CellModel cellModel)
    {
    }

    protected virtual void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback) => completeCallback();

    protected virtual bool NeedDestroyAnimation(CellToDestroyData cellData) => true;

    protected virtual void OnMoveStarted()
    {
    }

    protected virtual void OnMoveCompleted()
    {
        if (_modifier.View?.CanReactOnMoveEnd != false)
            SetTrigger("MoveEndTrigger");
    }

    protected virtual void OnStartShuffleAnimation()
    {
    }

    protected virtual void OnShuffleCellChanged()
    {
    }

    protected override void OnDestroyStarted()
    {
        SetSortingLayer(BoardLayers.AnimatingCells);
        Services.Camera.Shaker.Shake(CellInfo.CameraShakeStrength);
    }

    // One clock runs over all the legs, so a piece keeps its speed through a portal.
    private IEnumerable<Wait> Travel(IReadOnlyList<CellMoveData> legs)
    {
        var (time, done) = (0f, 0f);
        foreach (var (index, leg) in legs.Index())
        {
            var (start, target) = (PositionOf(leg.StartCoordinates), PositionOf(leg.TargetCoordinates));
            var (length, endsInPortal) = (Vector2.Distance(start, target), index < legs.Count - 1);
            while (Fall.DistanceAfter(time += DeltaTime) - done is var covered && covered < length)
            {
                Place(Vector2.Lerp(start, target, covered / length), visible: !endsInPortal || covered <= length - 1);
                yield return Wait.NextFrame;
            }

            done += length;
            Place(target, visible: !endsInPortal);
            yield return Wait.NextFrame;
        }
    }

    private Vector2 PositionOf(CellCoordinates coordinates) => Services.Geometry.CalcCellPosition(coordinates, CellInfo);

    private void Place(Vector2 position, bool visible = true) =>
        (Position, Alpha) = (position, visible ? Math.Clamp(Services.Geometry.Top + FadeInHeight - position.Y, 0, 1) : 0);
}
