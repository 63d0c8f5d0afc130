using TumbleNook.Game.Ui.Look;
using TumbleNook.Platform;

namespace TumbleNook.Game.Ui.Sheets;

/// <summary>Puts each sheet on a canvas of its own, in front of everything the game draws.</summary>
public sealed class SheetPresenter(Stage stage) : ISheetPresenter
{
    public void Show(Sheet sheet, Action<bool> onAnswer) => stage.Root.Add(new SheetView(new Kit(stage.Assets), sheet, onAnswer));
}
