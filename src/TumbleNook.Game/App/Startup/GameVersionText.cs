using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

/// <summary>Small print at the foot of the screen, so that any screenshot says which build it shows.</summary>
public sealed class GameVersionText : Text
{
    public GameVersionText(BuildConfig buildConfig)
        : base($"{AppConstants.Version}.{buildConfig.BuildNumber}", Styles.Outlined.Sized(Styles.SmallestSize))
    {
        Alpha = 0.4f;
        this.Scaled(0.6f).Pinned(Anchor.Bottom, 0, -4);
    }
}
