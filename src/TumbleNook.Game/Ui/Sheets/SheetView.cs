/*
 * Builds a modal sheet whose body depends on the kind asked for, then slides it up while the scene
 * behind it darkens. The constructor does all the building and starts the animation, so nothing
 * needs to be called afterwards. Buttons, the Escape key and the end of the video all lead to
 * Answer, which removes the sheet and passes the result to the caller's callback. True means
 * bought, logged in or watched to the end; false means declined, or a store notice that was
 * acknowledged.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Platform;

namespace TumbleNook.Game.Ui.Sheets;

/// <summary>A stand-in's sheet. It rises from the foot of the screen, as the system's own do, and takes every click.</summary>
public sealed class SheetView : Canvas
{
    private const float RiseSeconds = 0.3f;
    private const float RiseDistance = 1200;
    private const float ButtonWidth = 400;

    private readonly Kit _kit;
    private readonly Action<bool> _onAnswer;

    public SheetView(Kit kit, Sheet sheet, Action<bool> onAnswer)
        : base(Depths.System)
    {
        (_kit, _onAnswer) = (kit, onAnswer);
        // Starts fully clear but already blocks, so clicks do not reach the game even while the
        // sheet is still rising.
        var dimmer = Add(new Box(Color.Black) { Alpha = 0 }.Stretched().Blocking());
        var panel = Add(new Column(Kit.Gap) { MinSize = new Vector2(1000, 0), Padding = new Insets(0, 70, 0, 90) });
        panel.Add(new Image(Art.Kit.Plate).Stretched());
        // A kind without a case of its own is played as a video.
        panel.Add(sheet.Kind switch
        {
            SheetKind.Purchase => Question(Art.Icons.Shop, Terms.Sheets.StoreTitle, sheet.Detail, Terms.Common.Buy),
            SheetKind.Login => Question(Art.Icons.Account, Terms.Sheets.LoginTitle, sheet.Detail, Terms.Sheets.LogIn),
            SheetKind.PurchaseFailed => StoreNotice(Terms.Sheets.PurchaseFailed),
            SheetKind.ReceiptNotKept => StoreNotice(ReceiptNotKept(sheet.Failure)),
            _ => Video(sheet.Seconds),
        });

        dimmer.FadeTo(0.75f, RiseSeconds);
        // The panel starts 1200 below its anchor and ends 40 above it, in the same 0.3 seconds
        // that the dimmer takes to reach 75% black.
        panel.Pinned(Anchor.Bottom, 0, -RiseDistance).MoveYTo(40, RiseSeconds, Ease.OutCubic);
    }

    /// <summary>
    /// The column takes a fixed set of children, so an empty detail puts a bare node in the place
    /// of the well.
    /// </summary>
    private Column Question(SpriteId icon, Term title, string detail, Term accept) => _kit.Column(
        _kit.Icon(icon, 200),
        _kit.Paragraph(title),
        detail.Length > 0 ? _kit.Well(_kit.Number(detail, 72).Within(Kit.ContentWidth - 100)) : new Node(),
        _kit.Row(
            DeclineButton(Terms.Common.Cancel, ButtonWidth, height: 160),
            _kit.Button(accept, Tone.Go, () => Answer(true), ButtonWidth)));

    /// <summary>
    /// Failures without wording of their own, such as FileFailure.InTheWay, fall to the general
    /// text.
    /// </summary>
    private static Term ReceiptNotKept(FileFailure failure) => failure switch
    {
        FileFailure.DiskFull => Terms.Sheets.ReceiptNotKept.DiskFull,
        FileFailure.NotWritable => Terms.Sheets.ReceiptNotKept.NotWritable,
        _ => Terms.Sheets.ReceiptNotKept.Other,
    };

    /// <summary>
    /// There is nothing to accept here, so both OK and Escape answer false.
    /// </summary>
    private Column StoreNotice(Term why) => _kit.Column(
        _kit.Icon(Art.Icons.Shop, 200),
        _kit.Paragraph(Terms.Sheets.StoreTitle),
        _kit.Well(_kit.Paragraph(why, Kit.ContentWidth - 100)),
        new TextButton(Terms.Common.Ok, Tone.Go, () => Answer(false), ButtonWidth, height: 160) { Shortcut = Key.Escape });

    private Column Video(float seconds)
    {
        var picture = _kit.Picture(Art.Pictures.VideoReward, 480);
        picture.Turned(-3).RotateTo(3, 0.6f, Ease.InOutSine).Loop(yoyo: true);
        var progress = new ProgressBar(Kit.ContentWidth, fill: Art.Kit.BarGreen);
        // Linear easing makes the bar an honest clock: with 30 seconds it is half full after 15.
        // Filling up is the one way to a true answer here, as the close button answers false.
        progress.FillTo(1, seconds, Ease.Linear).Then(() => Answer(true));
        return _kit.Column(
            _kit.Heading(Terms.Sheets.VideoTitle),
            picture,
            progress,
            _kit.Caption(Terms.Sheets.VideoHint),
            DeclineButton(Terms.Sheets.CloseVideo, width: 560, height: 130));
    }

    private TextButton DeclineButton(Term label, float width, float height) =>
        new(label, Tone.Neutral, () => Answer(false), width, height) { Shortcut = Key.Escape };

    private void Answer(bool accepted)
    {
        // The sheet is removed before the callback runs, so whatever the callback opens does not
        // have to deal with this one.
        Destroy();
        _onAnswer(accepted);
    }
}
