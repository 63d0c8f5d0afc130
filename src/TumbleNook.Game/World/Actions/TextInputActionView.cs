/*
 * Asks the player for a text and stores it as a localization parameter under the action's tag.
 * Play empties the field and opens the window. The OK button and the field's own submit both lead
 * to OnClickOk, which stores the trimmed text, closes the window and completes the action when the
 * closing tween ends.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Actions;

public sealed class TextInputActionView : BaseActionView<TextInputActionInfo>
{
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.3f;
    private const int LongestText = 16;

    private readonly GameLocalizationParamsManager _parameters;
    private readonly Dialog _window;
    private readonly TextField _input;
    private readonly Button _okButton;

    /// <summary>None once OK has been taken, so that it counts once.</summary>
    private TextInputActionInfo? _actionInfo;

    public TextInputActionView(Kit kit, GameLocalizationParamsManager parameters)
    {
        _parameters = parameters;
        _input = kit.TextField(placeholder: "");
        _okButton = kit.Button(Terms.Common.Ok, Tone.Go, OnClickOk);
        _window = kit.Dialog("", onClose: null, _input, _okButton)
            .Peeking(kit.Rig(Rigs.People.Mira, 620).Wearing("front", "happy"));
        Add(new Box(Palette.Dimmer).Stretched().Blocking(), _window);

        _input.MaxLength = LongestText;
        _input.Changed += OnInputChanged;
        _input.Submitted += OnClickOk;
        // Called once by hand, so that the button matches the initial text before the first change
        // is reported.
        OnInputChanged(_input.Value);
    }

    protected override void Play(TextInputActionInfo action)
    {
        (_actionInfo, _input.Value, _window.Title.Content) = (action, "", action.Title);
        _input.Focus();
        _window.PopIn(OpenSeconds);
    }

    /// <summary>
    /// Text made of spaces alone counts as blank, since trimming would leave nothing of it.
    /// </summary>
    private void OnInputChanged(string text) => _okButton.SetAvailable(!string.IsNullOrWhiteSpace(text));

    private void OnClickOk()
    {
        // A submit from the field does not pass through the button, so the button's state is
        // checked here as well.
        if (_actionInfo is not { } action || !_okButton.Interactable)
            return;
        _actionInfo = null;
        _parameters.SetParameterValue(action.LocalizationTagName, _input.Value.Trim());
        // OK may come during the half second of opening, whose tween would otherwise compete with
        // the closing one for the scale.
        _window.KillTweens();
        _window.ScaleTo(0, CloseSeconds, Ease.InQuad).Then(Complete);
    }
}
