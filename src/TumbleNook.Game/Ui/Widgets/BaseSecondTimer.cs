using TumbleNook.Game.App.Lifecycle;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A text that is written anew when it is enabled and then on every tick of the game's clock.</summary>
public abstract class BaseSecondTimer(LifecycleManager lifecycleManager, TextStyle style) : Text("", style)
{
    protected abstract void UpdateOnceASecond();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        lifecycleManager.OneSecondEvent += UpdateOnceASecond;
        UpdateOnceASecond();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        lifecycleManager.OneSecondEvent -= UpdateOnceASecond;
    }
}
