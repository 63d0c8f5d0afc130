/*
 * Shows the bank's options at once if the model holds valid ones, and otherwise waits for the
 * controller to fetch them. The wait ends in ShowOptions on success, or in the not-available
 * message on failure or after five seconds. EndWait swaps the views and StopListening drops the
 * controller's events. The list's own events also lead to ShowOptions, so it has to work when no
 * wait was ever started.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The bank tab: waits for the store if it must, then shows a short page of options or all of them.</summary>
public sealed class BankView : Widget
{
    private const float RequestOptionsTimeout = 5;

    private readonly BankController _controller;
    private readonly BankModel _model;
    private readonly SpecialOfferModel _specialOfferModel;
    private readonly BankVideoController _bankVideoController;
    private readonly ZuvLogger _logger;
    private readonly BankLoadingView _loadingView;
    private readonly Column _notAvailableView;
    private readonly BankOptionsListView _optionsListView;
    /// <summary>
    /// Once the more button has set it, it stays set, so the refresh after a card is used brings
    /// back the full list.
    /// </summary>
    private bool _showAllOptions;
    private Tween? _timeoutTween;

    public BankView(
        Kit kit,
        BankLoadingView loadingView,
        BankOptionsListView optionsListView,
        BankController controller,
        BankModel model,
        SpecialOfferModel specialOfferModel,
        BankVideoController bankVideoController,
        ZuvLogger logger)
    {
        (_controller, _model, _specialOfferModel) = (controller, model, specialOfferModel);
        (_bankVideoController, _logger) = (bankVideoController, logger);
        Add(_loadingView = loadingView, _optionsListView = optionsListView.Hidden());
        _notAvailableView = Add(kit.Column(
            kit.Picture(Art.Pictures.NoConnection),
            kit.Paragraph(Terms.Bank.NotAvailable),
            kit.Button(Terms.Common.Ok, Tone.Go, () => CloseWindowEvent?.Invoke())).Hidden());
        optionsListView.ShowAllOptionsEvent += ShowAllOptions;
        optionsListView.RefreshAfterBuyEvent += ShowOptions;
        // Without this the controller's events would keep a destroyed view alive and go on calling
        // it.
        Destroyed += StopListening;
    }

    public event Action? CloseWindowEvent;

    public void Show(BankAndShopWindowOptions options)
    {
        _showAllOptions = options.ShowAllBankOptions;
        _controller.OnBankWindowOpened();
        if (_model.IsOptionsLoadedAndValid)
        {
            _logger.LogInfo("BankView: @Show, options are loaded and valid, show content!");
            ShowOptions();
            return;
        }

        _logger.LogInfo("BankView: @Show, options are not loaded yet - show loading indicator and request options!");
        _loadingView.Show();
        // The handlers and the timeout are in place before GetOptions, so an answer that comes
        // inside that call is heard and also stops the timeout.
        _controller.OptionsRequestSuccessEvent += ShowOptions;
        _controller.OptionsRequestFailedEvent += ControllerOnOptionsRequestFailedEvent;
        _timeoutTween = this.After(RequestOptionsTimeout, TimeoutCompleteHandler);
        _controller.GetOptions();
    }

    private void ShowAllOptions()
    {
        _showAllOptions = true;
        ShowOptions();
    }

    private void ShowOptions()
    {
        // Removing a handler that was not added does nothing, so this also suits the direct path
        // and a refresh.
        StopListening();
        EndWait(hasOptions: true);
        // A null entry on the short page is passed on to the list, which takes it as the request
        // for a more button.
        List<BankOptionData?> options = _showAllOptions ? [.. _model.GetAllOptions()] : _model.GetMainOptions();
        var withVideo = _bankVideoController.IsVideoAvailable;
        if (_specialOfferModel.VisibleOffer is { } special)
        {
            // The short page grows by one card at most.
            if (withVideo && !_showAllOptions)
                options.RemoveAt(0);
            // With six entries on the short page, an offer alone makes seven cards. With a video
            // as well, one entry goes, the offer comes in and the list adds the video's card: 6 -
            // 1 + 1 + 1 is seven again.
            options.Insert(0, special.BankOptionData);
        }

        _optionsListView.ShowOptions(options, withVideo, alignCenter: !_showAllOptions);
    }

    private void ControllerOnOptionsRequestFailedEvent()
    {
        _logger.LogInfo("BankView: @ControllerOnOptionsRequestFailedEvent");
        // Unlike the timeout, a failure ends the listening, so a later success event does not
        // bring the options by itself.
        StopListening();
        EndWait(hasOptions: false);
    }

    /// <summary>It keeps listening, so a late answer still brings the options.</summary>
    private void TimeoutCompleteHandler()
    {
        _logger.LogInfo("BankView: @TimeoutCompleteHandler");
        EndWait(hasOptions: false);
    }

    private void EndWait(bool hasOptions)
    {
        // The tween is null if the options were valid from the start. The loading view is then
        // still at Alpha zero, and hiding it changes nothing.
        _timeoutTween?.Kill();
        _loadingView.Hide();
        (_optionsListView.Active, _notAvailableView.Active) = (hasOptions, !hasOptions);
    }

    private void StopListening()
    {
        _controller.OptionsRequestSuccessEvent -= ShowOptions;
        _controller.OptionsRequestFailedEvent -= ControllerOnOptionsRequestFailedEvent;
    }
}
