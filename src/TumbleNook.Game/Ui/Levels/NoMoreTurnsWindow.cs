/*
 * Sells extra turns when a blast has run out of them, and handles the refusal. Show reads the
 * blast type, the pieces at stake and the current offer from the game manager, fills the dialog,
 * then tries a tutorial, an event overlay and, if no tutorial came up, a bank card. Paying goes
 * from the price button straight to GameManager.ContinueGame. Refusing goes through GiveUp to
 * Quit, which raises QuitBlastEvent and then closes. The window is also a parameter provider of
 * the localizer until it is destroyed.
 */
using System.Globalization;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Levels;

public delegate void QuitBlastDelegate(BlastType blastType);

/// <summary>Offers more turns to a player who has run out, and shows what giving up would cost.</summary>
public sealed class NoMoreTurnsWindow : BasePopup, IPopup, ILocalizationParamsProvider
{
    private const float PictureHeight = 290;
    private const float RibbonRoom = 60;
    /// <summary>
    /// Height kept free for the resource bar: the stack is shifted by half of it, 65 units, and
    /// Arrange takes all of it off the height that the stack may fill.
    /// </summary>
    private const float ResourceBarRoom = 130;

    private readonly GameDictionary _dictionary;
    private readonly GameManager _gameManager;
    private readonly ThemeModel _themeModel;
    private readonly ZuvLogger _logger;
    private readonly TutorialPlayer _tutorialPlayer;
    private readonly PopupController _popupController;
    private readonly EventOverlays _overlays;
    private readonly Widget _bgContainer;
    private readonly Column _stack;
    private readonly Column _eventOverlayContainer;
    private readonly NoMoreTurnsBankOptionView _bankOptionView;
    private readonly Image _sadPetImage;
    private readonly PuzzleLostBubble _puzzleLostBubble;
    private readonly Text _turnsText;
    private readonly Image _bonusBoosterImage;
    private readonly Image _giveupButtonImage;
    /// <summary>
    /// Null while no overlay is open. Its ClosedEvent resets the field, which lets a later Show
    /// create another.
    /// </summary>
    private IEventNoMoreTurnsOverlay? _eventOverlay;

    public NoMoreTurnsWindow(
        Kit kit,
        LevelProgressTray progress,
        GameDictionary dictionary,
        GameManager gameManager,
        ThemeModel themeModel,
        Localizer localizer,
        ZuvLogger logger,
        PopupController popupController,
        EventOverlays overlays,
        TutorialPlayer tutorialPlayer,
        NoMoreTurnsBankOptionView bankOptionView)
    {
        (_dictionary, _gameManager, _themeModel, _logger) = (dictionary, gameManager, themeModel, logger);
        (_tutorialPlayer, ShowResourceBar) = (tutorialPlayer, true);
        (_popupController, _overlays) = (popupController, overlays);
        _bgContainer = Add(new Widget().Stretched());

        // The close button and the give-up button share GiveUp, so both ask for confirmation in a
        // bonus run. The assignments inside the argument list keep the widgets that Show fills
        // later.
        var dialog = kit.Dialog(Terms.NoMoreTurnsWindow.Title, onClose: GiveUp,
            progress,
            kit.Row(
                _sadPetImage = kit.Icon(default, PictureHeight).With(
                    _puzzleLostBubble = new PuzzleLostBubble(kit).Scaled(0.8f).Pinned(Anchor.TopLeft, -84, 16)),
                new Image(Art.Pictures.MoreTurns, PictureHeight * 1.25f, PictureHeight).With(
                    _turnsText = kit.Label("", 100).At(-4, 0),
                    _bonusBoosterImage = kit.Icon(default, 160).Pinned(Anchor.TopRight, 70, 6))),
            Offer = kit.Paragraph(default),
            ContinueButton = new PriceButton(dictionary, Terms.NoMoreTurnsWindow.PlayOn, gameManager.ContinueGame, width: 680),
            GiveUpButton = kit.Button(default, Tone.Neutral, GiveUp, 480, 110));
        dialog.Spacing = new Vector2(20);

        // Closing this window costs a life, which a stray key must not.
        dialog.CloseButton!.Shortcut = null;
        _giveupButtonImage = GiveUpButton.Content.Add(kit.Icon(Art.Pictures.BrokenHeart, 90));
        _stack = Add(new Column(8).At(0, -ResourceBarRoom / 2).With(
            _eventOverlayContainer = new Column { Padding = new Insets(0, 0, 0, RibbonRoom) },
            dialog,
            _bankOptionView = bankOptionView));
        // The registration has to end with the window, or the localizer would go on asking a
        // destroyed one for values.
        UntilDestroyed(() => localizer.AddProvider(this), () => localizer.RemoveProvider(this));
    }

    /// <summary>The player gave up. Losing the level is up to the listener.</summary>
    public event QuitBlastDelegate? QuitBlastEvent;

    public PriceButton ContinueButton { get; }

    /// <summary>The window's panel, with an event's overlay above it and a bank card below it when they are shown.</summary>
    public Widget Panel => _stack;

    /// <summary>The words that say what the continue button buys.</summary>
    public Text Offer { get; }

    public TextButton GiveUpButton { get; }

    public void Show()
    {
        var blastType = _gameManager.BlastType;
        _sadPetImage.Sprite = _dictionary.BonusBlastDic.SadPetSprite.GetSprite(_themeModel.CurrentTheme);
        GiveUpButton.Label.Content =
            blastType == BlastType.Bonus ? Terms.NoMoreTurnsWindow.GiveUp1 : Terms.NoMoreTurnsWindow.GiveUp;
        _giveupButtonImage.Active = blastType != BlastType.Bonus;
        // Pieces count as lost in a default blast alone: 3 at stake show the bubble with a 3,
        // while another blast type passes 0, which hides it.
        var piecesAtStake = _gameManager.CurrentLevelsManager.CurrentLevelRewards.CountPuzzlePieces();
        _puzzleLostBubble.SetShow(blastType == BlastType.Default ? piecesAtStake : 0);
        ShowOffer(_gameManager.BuyTurnInfo);
        AnimateIn();

        // The second tutorial is tried only when the first was not shown. The result is kept
        // because it decides below whether the bank card may appear.
        var tutorialShown = TryShowTutorial(WorldTutorialType.BuyTurns) || TryShowTutorial(WorldTutorialType.BuyTurnsContinuous);

        // An overlay that is still open from an earlier Show stays, so two are not stacked. A null
        // from the factory leaves the window without one.
        if (_eventOverlay == null && _overlays.CreateForNoMoreTurns(blastType) is { } overlay)
            ShowOverlay(overlay);
        if (tutorialShown)
        {
            _logger.LogInfo("NoMoreTurns window - tutorial was shown, do not show bank option in this window");
        }
        else
        {
            _logger.LogInfo("NoMoreTurns window - no tutorial was shown, try show bank option");
            _bankOptionView.TryShowBankOption();
        }
    }

    /// <summary>
    /// Closes the overlay before the window that hosts it. This alone does not raise
    /// QuitBlastEvent; Quit does so before it calls here.
    /// </summary>
    public override void Close()
    {
        _eventOverlay?.Close();
        base.Close();
    }

    /// <summary>
    /// Reads the offer anew at each call, so the values follow the current one. The invariant
    /// culture keeps the device's settings out of the numbers, and an unknown name gives an empty
    /// string.
    /// </summary>
    public string GetParameterValue(string name) => name switch
    {
        "AdditionalTurnsCount" => _gameManager.BuyTurnInfo.AdditionalTurnsCount.ToString(CultureInfo.InvariantCulture),
        "AdditionalTurnsPrice" => _gameManager.BuyTurnInfo.AdditionalTurnsPrice.Amount.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    private bool TryShowTutorial(WorldTutorialType type) =>
        _tutorialPlayer.TryShowTutorial<BuyTurnsTutorial, NoMoreTurnsWindow>(this, type);

    // An event's overlay and a bank card together are taller than a short screen.
    protected override void Arrange()
    {
        base.Arrange();
        // Shrinks the stack to the free height but does not enlarge it: 1500 free for a stack of
        // 2000 gives 0.75, while a stack of 1000 gives 1.5, capped at 1.
        _stack.Scaled(Math.Min(1, (Size.Y - ResourceBarRoom - Kit.Gap) / _stack.Size.Y));
    }

    private void ShowOffer(BuyTurnsInfo offer)
    {
        _turnsText.Content = $"+{offer.AdditionalTurnsCount}";
        // A booster of 0 means that the offer has no bonus. The plain description is used then,
        // the sprite goes back to default, and the dictionary is not asked.
        var booster = _gameManager.BuyTurnsBonusBooster;
        Offer.Content = booster != 0 ? Terms.NoMoreTurnsWindow.DescWithBooster : Terms.NoMoreTurnsWindow.Desc;
        _bonusBoosterImage.Sprite = booster != 0 ? _dictionary.CellsDic.GetBoosterInfo(booster).Icon : default;
        ContinueButton.SetPrice(offer.AdditionalTurnsPrice);
    }

    private void ShowOverlay(IEventNoMoreTurnsOverlay overlay)
    {
        // An overlay must be a Node as well as implement the interface, or this cast throws.
        _eventOverlayContainer.Add((Node)overlay);
        _eventOverlay = overlay;
        // Subscribed before Show, so an overlay that closes during its own Show still clears the
        // field.
        overlay.ClosedEvent += () => _eventOverlay = null;
        overlay.Show(_bgContainer, this);
    }

    /// <summary>
    /// In a bonus run Quit is only handed over as a callback, so nothing is given up until the
    /// popup controller invokes it.
    /// </summary>
    private void GiveUp()
    {
        if (_gameManager.BlastType == BlastType.Bonus)
            _popupController.AskToLeaveBonusRun(Quit);
        else
            Quit();
    }

    private void Quit()
    {
        // Listeners run before the window closes, and closing does not depend on there being one.
        QuitBlastEvent?.Invoke(_gameManager.BlastType);
        Close();
    }
}
