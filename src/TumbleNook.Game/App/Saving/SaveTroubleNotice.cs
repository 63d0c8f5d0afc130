using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// Keeps the save file on the game's clock, so that a write that failed is tried again, and tells the player in a small
/// window when saving stops working, or stops for another reason. The window goes by itself once a save lands. It stands on
/// the top-level canvas, over the valley, a level and every window.
/// </summary>
public sealed class SaveTroubleNotice : Widget
{
    private readonly Kit _kit;
    private readonly SaveFile _file;
    private readonly ZuvLogger _logger;
    private SaveTroubleWindow? _window;

    public SaveTroubleNotice(Kit kit, SaveFile file, ZuvLogger logger)
    {
        (_kit, _file, _logger, Stretch) = (kit, file, logger, 0);
        UntilDestroyed(() => file.TroubleChanged += OnTroubleChanged, () => file.TroubleChanged -= OnTroubleChanged);
    }

    protected override void Update()
    {
        _file.Tend(Stage.Time);

        // What caused the save, as a purchase, may have told the failure its own way; updates run before the frame is drawn.
        if (_file.IsTroubleTold)
            Dismiss();
    }

    private void OnTroubleChanged()
    {
        Dismiss();
        if (_file.Trouble is { } trouble && !_file.IsTroubleTold)
            Show(trouble);
    }

    private void Show(FileFailure trouble)
    {
        _window = Add(new SaveTroubleWindow(_kit, trouble, Dismiss));
        BringToFront();
        _logger.LogInfo("SaveTroubleNotice: the player is told that the game cannot be saved ({0})", Enum.GetName(trouble)!);
    }

    private void Dismiss()
    {
        _window?.Destroy();
        _window = null;
    }
}
