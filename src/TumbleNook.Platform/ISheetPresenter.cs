namespace TumbleNook.Platform;

/// <summary>Draws the sheets that stand-ins show where a real service would bring up a screen of its own.</summary>
public interface ISheetPresenter
{
    /// <summary>
    /// Covers the game until the player accepts or declines. The answer comes once, on a later frame; a sheet that only tells
    /// something answers false when closed.
    /// </summary>
    void Show(Sheet sheet, Action<bool> onAnswer);
}

/// <param name="Detail">What the sheet is about: a price, an account's name.</param>
/// <param name="Seconds">When above 0, the sheet is accepted by leaving it open for this long.</param>
/// <param name="Failure">Why the machine refused to write, for a sheet that says so.</param>
public sealed record Sheet(SheetKind Kind, string Detail = "", float Seconds = 0, FileFailure Failure = FileFailure.Other);

public enum SheetKind
{
    Purchase,
    Video,
    Login,

    /// <summary>Nothing was bought, for a reason that the store keeps to itself. Only closed.</summary>
    PurchaseFailed,

    /// <summary>Nothing was bought: the store could not write the purchase down, for the sheet's reason. Only closed.</summary>
    ReceiptNotKept,
}
