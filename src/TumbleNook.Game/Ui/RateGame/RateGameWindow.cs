/*
 * Shows a row of stars to press and a button that sends the choice. Until a star is pressed, the
 * last one is filled and fades in a loop as a hint. Choose ends the hint, fills the stars up to
 * the pressed one and makes the button available; Rate then hands the number to RateGameController
 * and closes the window.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Ui.RateGame;

public sealed class RateGameWindow : BasePopup, IPopup
{
    public const int MostStars = 5;
    private const float StarSize = 150;
    private const float HintOutSeconds = 0.7f;
    private const float HintInSeconds = 0.3f;

    private readonly RateGameController _controller;
    private readonly Image[] _stars;
    private readonly Button _rateButton;
    private Tween? _demoSequence;
    private int _starsNum;

    public RateGameWindow(Kit kit, RewardList rewards, GameDictionary gameDictionary, RateGameController controller)
    {
        _controller = controller;
        _stars = [.. Enumerable.Range(0, MostStars).Select(_ => kit.Icon(Art.Icons.Star, StarSize))];
        var starButtons = new Row(12);
        foreach (var (index, star) in _stars.Index())
        {
            var button = starButtons.Add(new ButtonWithPointerEvents(StarSize, StarSize));
            button.Add(kit.Icon(Art.Icons.StarEmpty, StarSize), star);
            star.Active = star == _stars[^1];
            // Indexes start at 0 and ratings at 1, so the last of the five buttons chooses 5.
            button.PointerEnterEvent += () => Choose(index + 1);
        }

        _rateButton = kit.Button(Terms.RateGame.Rate, Tone.Go, Rate);
        // No number is chosen yet and _starsNum is 0; Choose sets it before it makes the button
        // available.
        _rateButton.SetAvailable(false);
        Add(new ClickCatcher(Close));
        Add(kit.Dialog(Terms.RateGame.Title, onClose: Close,
            kit.Picture(Art.Pictures.Rate, 340),
            kit.Paragraph(Terms.RateGame.Desc),
            starButtons,
            kit.Well(kit.Caption(Terms.RateGame.Gift, 320), rewards.Show(gameDictionary.MiscDic.RateGameRewards)),
            _rateButton));
    }

    public void Show()
    {
        // The sequence loops without end, so a repeated show must stop the earlier one first.
        _demoSequence?.Kill();
        _demoSequence = this.Sequence()
            .Append(_stars[^1].FadeTo(0, HintOutSeconds))
            .Append(_stars[^1].FadeTo(1, HintInSeconds))
            .Loop();
        AnimateIn();
        _controller.OnRateGameWindowOpened();
    }

    private void Choose(int stars)
    {
        // The hint may be stopped in mid-fade, so the last star's alpha is put back to 1 below.
        _demoSequence?.Kill();
        (_stars[^1].Alpha, _starsNum) = (1, stars);
        _rateButton.SetAvailable(true);
        foreach (var (index, star) in _stars.Index())
            star.Active = index < stars;
        // Pops the pressed star: a choice of 3 fills indexes 0 to 2 and pops index 2.
        _stars[stars - 1].PopFrom(1.3f, 0.3f);
    }

    private void Rate()
    {
        _controller.RateGame(_starsNum);
        Close();
    }
}
