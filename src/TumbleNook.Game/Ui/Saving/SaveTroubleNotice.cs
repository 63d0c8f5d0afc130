using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// Tells the player in a small window when saving stops working, or stops for another reason, unless it was told in other
/// words. The window goes by itself once a save lands. It stands on the top-level canvas, over the valley, a level and every
/// window.
/// </summary>
public sealed class SaveTroubleNotice : Widget
{
    private readonly Kit _kit;
    private readonly SaveTroubleTold _told;
    private readonly ZuvLogger _logger;
    private SaveTroubleWindow? _window;

    public SaveTroubleNotice(Kit kit, SaveTroubleTold told, ZuvLogger logger)
    {
        (_kit, _told, _logger, Stretch) = (kit, told, logger, 0);
        UntilDestroyed(() => told.Changed += OnChanged, () => told.Changed -= OnChanged);
    }

    /// <summary>
    /// Shown in the frame that the trouble is found in; and what caused the save, as a purchase, may tell it its own way
    /// before the frame is drawn, which takes this window away.
    /// </summary>
    private void OnChanged()
    {
        Dismiss();
        if (_told.Untold is { } trouble)
            Show(trouble);
    }

    private void Show(FileFailure trouble)
    {
        _window = Add(new SaveTroubleWindow(_kit, trouble, _told.InTheWay, Dismiss));
        BringToFront();
        _logger.LogInfo("SaveTroubleNotice: the player is told that the game cannot be saved ({0})", Enum.GetName(trouble)!);
    }

    private void Dismiss()
    {
        _window?.Destroy();
        _window = null;
    }
}
