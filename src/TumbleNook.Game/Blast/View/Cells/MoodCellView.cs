/*
 * Fades a second image in over the first, then hands its picture to the first and hides it again.
 */
namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A creature that cross-fades between the pictures of its moods.</summary>
public abstract class MoodCellView : BaseCellWithBackSprite
{
    private const float FadeSeconds = 0.15f;

    private readonly Image _secondBack;
    private Tween? _changeSpriteTween;

    protected MoodCellView(CellViewServices services)
        : base(services) => _secondBack = Look.Add(new Image(default, 1).Hidden());

    protected override bool WaitsForUpdateDelay => false;

    protected void AnimateSpriteChange(int newSpriteIndex)
    {
        // Must come before the second image is reused, because the old fade's last step copies
        // that image's picture to Back.
        FinishFade();
        (_secondBack.Sprite, _secondBack.Size, _secondBack.Alpha, _secondBack.Active) =
            (SpriteAt(newSpriteIndex), Back.Size, 0, true);
        _changeSpriteTween =
            _secondBack.FadeTo(1, FadeSeconds).Then(() => (Back.Sprite, _secondBack.Active) = (_secondBack.Sprite, false));
    }

    protected void ShowAtOnce(int spriteIndex)
    {
        // Finishing afterwards would overwrite the new picture with the old fade's target.
        FinishFade();
        Back.Sprite = SpriteAt(spriteIndex);
    }

    /// <summary>
    /// Leaves no half-done fade in a view that is switched off.
    /// </summary>
    protected override void OnDisabled() => FinishFade();

    private void FinishFade() => _changeSpriteTween?.Kill(complete: true);
}
