/*
 * Shows the current theme's landscape and fades its tint when the controller switches consumable
 * mode on or off. Both events end in Shade, and the subscriptions last until the node is
 * destroyed. The sprite is chosen once, in the constructor.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.Blast.View;

/// <summary>The theme's landscape behind the board. It darkens while a consumable is aimed.</summary>
public sealed class BlastBackground : Image
{
    private const float TintSeconds = 0.15f;

    private static readonly Color ColorConsumable = Color.Rgb(0x66608f);

    public BlastBackground(BlastController controller, GameDictionary dictionary, ThemeModel themeModel)
        : base(dictionary.CellsDic.BlastBg.GetSprite(themeModel.CurrentTheme))
    {
        Fit = ImageFit.Cover;
        Add(new SceneBackdrop(this, height: float.MaxValue, followCamera: false));
        UntilDestroyed(
            () => controller.ConsumableModeEnabledEvent += Darken, () => controller.ConsumableModeEnabledEvent -= Darken);
        UntilDestroyed(
            () => controller.ConsumableModeDisabledEvent += Lighten, () => controller.ConsumableModeDisabledEvent -= Lighten);
    }

    private void Darken(ConsumableType type) => Shade(ColorConsumable);

    private void Lighten() => Shade(Color.White);

    private void Shade(Color tint)
    {
        // A running fade is stopped first; otherwise switching the mode twice within 0.15 seconds
        // would leave two tweens setting the same tint.
        KillTweens();
        this.TintTo(tint, TintSeconds);
    }
}
