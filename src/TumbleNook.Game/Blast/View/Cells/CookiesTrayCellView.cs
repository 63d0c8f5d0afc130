/*
 * Shows as many cookies as the state says, filling the places in order, so the last one in the
 * list goes first. On a hit the state has already dropped, from 6 to 5 for instance, and index 5
 * is the cookie that left; on destruction the state still counts it, hence the subtraction there.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A tray whose state is the number of cookies left on it.</summary>
public sealed class CookiesTrayCellView : BaseCellWithBackSprite
{
    private const float CookieScale = 0.63f;

    /// <summary>In the units of the tray's picture.</summary>
    private static readonly Vector2[] Places = [new(-68, 46), new(0, 46), new(68, 46), new(-68, -40), new(0, -40), new(68, -40)];

    private readonly Image[] _cookies;

    public CookiesTrayCellView(CellViewServices services)
        : base(services) =>
        _cookies = Array.ConvertAll(
            Places, place => Look.Add(new Image(default, CookieScale) { Position = place / BoardGeometry.ArtUnitsPerCell }));

    public override void AnimateDestroy(float delay, Action completeCallback)
    {
        base.AnimateDestroy(delay, completeCallback);
        // Hides the cookies with a changed copy. CellModel itself keeps its state, which
        // GetGoalStartPosition still reads for a destroyed tray.
        SetCellModel(CellModel with { State = 0 });
    }

    /// <summary>The place of the cookie that has just gone.</summary>
    public override Vector2 GetGoalStartPosition(bool cellDestroyed) =>
        _cookies[Math.Clamp(CellModel.State - (cellDestroyed ? 1 : 0), 0, _cookies.Length - 1)].Position;

    public override float GetStartGoalScale() => CookieScale;

    protected override void SetCellModel(CellModel cellModel)
    {
        // State 4 shows the three upper cookies and the lower left one.
        foreach (var (index, cookie) in _cookies.Index())
            (cookie.Sprite, cookie.Active) = (CellInfo.Icon, index < cellModel.State);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        SetCellModel(update.CellModel);
        SetTrigger("HitTrigger");
        completeCallback();
    }
}
