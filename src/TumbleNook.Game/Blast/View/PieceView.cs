namespace TumbleNook.Game.Blast.View;

/// <summary>
/// What the views of pieces and of bubbles share: sorting, dimming, the clips of rigs/board/cell.json, and their end.
/// </summary>
public abstract class PieceView : Node
{
    protected static readonly Color DisabledColor = new(0.4f, 0.4f, 0.4f);

    private readonly int _highlightLayer;
    private bool _isBeingDestroyed;

    protected PieceView(AssetLibrary assets, int highlightLayer)
    {
        _highlightLayer = highlightLayer;
        Body = Add(new Node());
        Animator = Add(CreateAnimator(assets).Bind("body", Body));
    }

    /// <summary>The template whose pool the view came from.</summary>
    public TemplateId Prefab { get; set; }

    public int OrderInLayer
    {
        set => Sorting = new Sorting(Sorting?.Layer ?? DefaultSortingLayer, value);
    }

    public bool TutorialHighlight
    {
        set => SetSortingLayer(value ? _highlightLayer : DefaultSortingLayer);
    }

    /// <summary>What the clips move.</summary>
    protected Node Body { get; }

    protected Animator Animator { get; }

    protected abstract int DefaultSortingLayer { get; }

    /// <summary>An inactive view is dimmed and keeps still.</summary>
    public void SetActive(bool active) => (Animator.Paused, Tint) = (!active, active ? Color.White : DisabledColor);

    public void AnimateAppear() => SetTrigger("AppearTrigger");

    public virtual void AnimateDestroy(float delay, Action completeCallback)
    {
        StartRoutine(Vanish());

        IEnumerable<Wait> Vanish()
        {
            yield return Wait.Seconds(delay);
            OnDestroyStarted();
            (_isBeingDestroyed, Animator.Paused) = (true, false);
            Animator.Play("DestroyTrigger", CompleteDestroyAnimation);
        }

        void CompleteDestroyAnimation() => completeCallback();
    }

    /// <summary>Where a goal projectile starts, from the view's centre.</summary>
    public virtual Vector2 GetGoalStartPosition(bool cellDestroyed) => Vector2.Zero;

    public virtual float GetStartGoalScale() => 1;

    protected static Animator CreateAnimator(AssetLibrary assets) =>
        new(assets.Clips("board/cell"), 1 / BoardGeometry.ArtUnitsPerCell);

    /// <summary>Undoes whatever the view's last use left behind.</summary>
    protected void ResetLook()
    {
        (_isBeingDestroyed, Scale, Alpha) = (false, Vector2.One, 1);
        ResetSortingLayer();
        SetActive(true);
    }

    /// <summary>No clip may cut the destroy clip short, because the board waits for its end.</summary>
    protected void SetTrigger(string clip)
    {
        if (!_isBeingDestroyed)
            Animator.Play(clip);
    }

    protected void SetSortingLayer(int layer) => Sorting = new Sorting(layer, Sorting?.Order ?? 0);

    protected void ResetSortingLayer() => SetSortingLayer(DefaultSortingLayer);

    protected virtual void OnDestroyStarted()
    {
    }
}
