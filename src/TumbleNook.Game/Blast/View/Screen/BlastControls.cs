using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The foot of the board screen: the way out, the four consumables and the settings.</summary>
public sealed class BlastControls : Widget
{
    private const float SideButtonSize = 116;
    private const float SideMargin = 22;
    private const float MiddleHeight = 130;

    private readonly Dictionary<ConsumableType, UseConsumableButton> _consumables = [];

    public BlastControls(Instantiator instantiator, GameDictionary dictionary, SettingsPanel settingsPanel)
    {
        Stretch = 0;
        var bar = Add(new Row(spacing: 26) { MinSize = new Vector2(0, 2 * MiddleHeight) }.Pinned(Anchor.Bottom));
        foreach (var info in dictionary.ConsumablesDic.ConsumableInfos)
            _consumables[info.ConsumableType] = bar.Add(instantiator.Create<UseConsumableButton>(info.ConsumableType));

        const float sideY = MiddleHeight - SideButtonSize / 2;
        Add(instantiator.Create<BackButton>(SideButtonSize).Pinned(Anchor.BottomLeft, SideMargin, sideY),
            new BlastSettingsButton(settingsPanel, SideButtonSize).Pinned(Anchor.BottomRight, -SideMargin, sideY),
            settingsPanel.Pinned(Anchor.BottomRight, settingsPanel.Position.X, 2 * MiddleHeight - SideMargin));
    }

    public UseConsumableButton GetConsumableButton(ConsumableType type) => _consumables[type];
}
