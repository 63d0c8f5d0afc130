using TumbleNook.Game.Blast.Rules;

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
        FinishFade();
        (_secondBack.Sprite, _secondBack.Size, _secondBack.Alpha, _secondBack.Active) = (SpriteAt(newSpriteIndex), Back.Size, 0, true);
        _changeSpriteTween = _secondBack.FadeTo(1, FadeSeconds).Then(() => (Back.Sprite, _secondBack.Active) = (_secondBack.Sprite, false));
    }

    protected void ShowAtOnce(int spriteIndex)
    {
        FinishFade();
        Back.Sprite = SpriteAt(spriteIndex);
    }

    protected override void OnDisabled() => FinishFade();

    private void FinishFade() => _changeSpriteTween?.Kill(complete: true);
}

/// <summary>Its picture counts the turns for which it has been left alone.</summary>
public sealed class MonkeyCellView : MoodCellView
{
    private readonly Image _icon;

    public MonkeyCellView(CellViewServices services)
        : base(services) => _icon = Look.Add(new Image(default, 1));

    protected override void SetCellModel(CellModel cellModel)
    {
        _icon.Sprite = CellInfo.Icon;
        ShowAtOnce(cellModel.State);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        completeCallback();
        AnimateSpriteChange(update.CellModel.State);
        if (update.CellModel.State < update.OldModel.State)
            SetTrigger("HitTrigger");
    }
}

/// <summary>Sad while it is stuck. A fall or a blast startles it, and cheers it up for a while.</summary>
public sealed class PetCellView(CellViewServices services) : MoodCellView(services)
{
    private const int SpriteIndexSad = 0;
    private const int SpriteIndexSurprised = 1;
    private const int SpriteIndexHappy = 2;
    private const int SpriteIndexNormal = 3;

    private static readonly (float AfterSeconds, int Sprite)[] Recovery = [(1, SpriteIndexHappy), (1.5f, SpriteIndexNormal), (4, SpriteIndexSad)];

    private Routine? _changeSpriteCoroutine;

    protected override void OnMoveStarted()
    {
        _changeSpriteCoroutine?.Stop();
        ShowAtOnce(SpriteIndexSurprised);
    }

    protected override void OnMoveCompleted()
    {
        base.OnMoveCompleted();
        Startle(delay: 0);
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        completeCallback();
        Startle(delay);
    }

    private void Startle(float delay)
    {
        _changeSpriteCoroutine?.Stop();
        _changeSpriteCoroutine = StartRoutine(Moods());

        IEnumerable<Wait> Moods()
        {
            yield return Wait.Seconds(delay);
            ShowAtOnce(SpriteIndexSurprised);
            foreach (var (seconds, sprite) in Recovery)
            {
                yield return Wait.Seconds(seconds);
                AnimateSpriteChange(sprite);
            }
        }
    }
}
