/*
 * Builds the foot of the screen in its constructor: a row of consumable buttons in the middle, the
 * back button and the settings button at the sides, and the settings panel above. Each consumable
 * button is also registered with the hud under its tutorial element.
 */
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The foot of the board screen: the way out, the four consumables and the settings.</summary>
public sealed class BlastControls : Widget
{
    private const float SideButtonSize = 116;
    private const float SideMargin = 22;
    private const float MiddleHeight = 130;

    /// <summary>
    /// The order here is the order in the row.
    /// </summary>
    private static readonly (ConsumableType Type, BlastTutorialElementType Element)[] Consumables =
    [
        (ConsumableType.Pickaxe, BlastTutorialElementType.ConsumablePickaxe),
        (ConsumableType.Cross, BlastTutorialElementType.ConsumableCross),
        (ConsumableType.Fan, BlastTutorialElementType.ConsumableFan),
        (ConsumableType.Cannon, BlastTutorialElementType.ConsumableCannon),
    ];

    public BlastControls(Instantiator instantiator, BlastHud hud, SettingsPanel settingsPanel)
    {
        Stretch = 0;
        var bar = Add(new Row(spacing: 26) { MinSize = new Vector2(0, 2 * MiddleHeight) }.Pinned(Anchor.Bottom));
        foreach (var (type, element) in Consumables)
            hud.Register(element, bar.Add(instantiator.Create<UseConsumableButton>(type)));

        // Lifts the side buttons by 130 - 58 = 72, which puts their middle at 130, level with the
        // middle of the 260 high row.
        const float SideY = MiddleHeight - SideButtonSize / 2;
        Add(instantiator.Create<BackButton>(SideButtonSize).Pinned(Anchor.BottomLeft, SideMargin, SideY),
            new BlastSettingsButton(settingsPanel, SideButtonSize).Pinned(Anchor.BottomRight, -SideMargin, SideY),
            settingsPanel.Pinned(Anchor.BottomRight, settingsPanel.Position.X, 2 * MiddleHeight - SideMargin));
    }
}
