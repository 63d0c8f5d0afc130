/*
 * Builds a skeleton from the kind's custom description and keeps the two together, so the clip
 * indices are used with the rig they belong to. Updates in place only make it bark.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A parrot, dressed by its kind's description. It squawks when it is disturbed.</summary>
public sealed class ParrotCellView(CellViewServices services) : BaseCellView(services)
{
    private (ParrotCustomCellInfo Info, Rig Skeleton)? _parrot;
    private Routine? _barkAnimCoroutine;

    /// <summary>Its wings reach over its neighbours.</summary>
    protected override int DefaultSortingLayer => BoardLayers.AnimatingCells;

    /// <summary>
    /// Bark waits for the delay itself, so the completion callback isn't held up by it.
    /// </summary>
    protected override bool WaitsForUpdateDelay => false;

    protected override void SetCellInfo(CellInfo cellInfo)
    {
        base.SetCellInfo(cellInfo);
        var customInfo = Services.CellsDic.GetCustomCellInfo(cellInfo.CellType);
        // A reused view that shows the same parrot again keeps its rig.
        if (customInfo == _parrot?.Info)
            return;

        // The old rig goes before the new description is checked; if that isn't a parrot's, the
        // view is left without a skeleton.
        _parrot?.Skeleton.Destroy();
        _parrot = null;
        if (customInfo is not ParrotCustomCellInfo info)
        {
            Services.Console.Error(
                $"CustomInfo is not ParrotCustomCellInfo ({Services.Geometry.CoordinatesAt(Position)}): {customInfo}");
            return;
        }

        var skeleton = Look.Add(new Rig(Services.Assets, info.SkeletalAnimationData, 1).Wearing(info.SkinName));
        skeleton.Animator.Idle = skeleton.Animator.Clips[info.IdleAnimationIndex].Name;
        _parrot = (info, skeleton);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        // A new disturbance replaces a bark that is still waiting.
        _barkAnimCoroutine?.Stop();
        _barkAnimCoroutine = StartRoutine(Bark());
        completeCallback();

        IEnumerable<Wait> Bark()
        {
            yield return Wait.Seconds(delay);
            // Read after the wait, so a parrot that changed meanwhile barks with its current rig.
            if (_parrot is var (info, skeleton))
                skeleton.Play(skeleton.Animator.Clips[info.BarkAnimationIndex].Name);
        }
    }
}
