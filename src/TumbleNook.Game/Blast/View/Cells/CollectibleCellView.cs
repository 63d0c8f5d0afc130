/*
 * Shakes the jar at a hit, and lets its icon hop out only when no goal takes the item.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A jar that gives at every hit. What no goal takes hops out of it and is gone.</summary>
public sealed class CollectibleCellView : BaseCellWithBackSprite
{
    private const float IconSize = 0.55f;

    private readonly Image _icon;
    private readonly Animator _iconAnimator;

    public CollectibleCellView(CellViewServices services)
        : base(services)
    {
        _icon = Look.Add(new Image(default, IconSize));
        // The icon has an animator of its own, so its hop can run beside the jar's own hit
        // animation.
        _iconAnimator = Add(CreateAnimator(services.Assets).Bind("icon", _icon, restAlpha: 0));
    }

    protected override void SetCellModel(CellModel cellModel) => _icon.Sprite = CellInfo.Icon;

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        SetTrigger("HitTrigger");
        if (update.ReachedGoalType == LevelGoalType.NoGoal)
            _iconAnimator.Play("CollectTrigger");
        // Called at once, so the update doesn't wait for either animation.
        completeCallback();
    }
}
