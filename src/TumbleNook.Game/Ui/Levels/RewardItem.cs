/*
 * Puts an icon and a number in a row, both blank until Init fills them.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>A small icon and a number, side by side.</summary>
public class RewardItem : Row
{
    private readonly Text _text;

    /// <summary>
    /// The number scales with the icon: 90 gives a text size of 57.6.
    /// </summary>
    public RewardItem(Kit kit, float iconSize = 90)
        : base(spacing: 12) =>
        Add(Icon = kit.Icon(default, iconSize), _text = kit.Number("", iconSize * 0.64f));

    public Image Icon { get; }

    public void Init(SpriteId sprite, int count) => (Icon.Sprite, _text.Content) = (sprite, count);
}
