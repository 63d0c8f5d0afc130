/*
 * Fades a picture, a heading and a line of moving dots in and out by Alpha, which starts at zero.
 * The dots run in an endless routine that starts when the view is enabled and goes on while it is
 * faded out, leaving the label alone then.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views;

/// <summary>Says, with a row of growing dots, that the store is being asked.</summary>
public sealed class BankLoadingView : Column
{
    private const float DotSeconds = 0.3f;
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    /// <summary>
    /// The repeated entries hold the full three dots for 0.9 of the 1.8 seconds that a round takes.
    /// </summary>
    private static readonly string[] Dots = ["", ".", "..", "...", "...", "..."];

    private readonly Text _dotsLabel;

    public BankLoadingView(Kit kit)
    {
        Alpha = 0;
        _dotsLabel = kit.Heading("");
        Add(kit.Picture(Art.Pictures.BundleWagon), kit.Heading(Terms.Bank.Loading), new Widget(0, 80).With(_dotsLabel));
    }

    public void Show() => Fade(1, FadeInSeconds);

    public void Hide() => Fade(0, FadeOutSeconds);

    protected override void OnEnabled() => StartRoutine(AnimateDots());

    private void Fade(float alpha, float seconds)
    {
        // Stops a fade still under way, so that a Hide soon after Show does not compete with it
        // for Alpha.
        KillTweens();
        this.FadeTo(alpha, seconds);
    }

    private IEnumerable<Wait> AnimateDots()
    {
        for (var step = 0; ; step = (step + 1) % Dots.Length)
        {
            if (Alpha > 0)
                _dotsLabel.Content = Dots[step];
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
