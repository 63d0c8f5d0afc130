using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Actions;

/// <summary>
/// A caption in plain, untranslated text: a sound such as "Zzz", or a note where a scene is still to be written.
/// </summary>
public sealed class PlaceholderActionView : BaseActionView<PlaceholderActionInfo>
{
    private const float PopSeconds = 0.3f;

    private readonly Text _text = new Text("", Styles.Banner).Wrapped(Kit.ContentWidth).At(0, 420);

    public PlaceholderActionView() => Add(_text);

    protected override void Play(PlaceholderActionInfo action)
    {
        _text.Content = action.Text;
        _text.PopIn(PopSeconds);
        this.After(action.Duration, Complete);
    }
}
