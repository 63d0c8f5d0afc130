namespace TumbleNook.Game.Ui.Hud;

/// <summary>Where the middles of the world's bottom buttons are. Rewards fly there even while the world is not loaded.</summary>
public static class HudLayout
{
    private const float Baseline = 130;

    public static Widget QuestsPlace() => new Widget().Pinned(Anchor.BottomLeft, 140, Baseline);

    public static Widget BookPlace() => new Widget().Pinned(Anchor.BottomLeft, 370, Baseline);

    public static Widget PlayPlace() => new Widget().Pinned(Anchor.BottomRight, -265, Baseline);
}
