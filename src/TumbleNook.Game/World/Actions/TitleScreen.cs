using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Resources;

namespace TumbleNook.Game.World.Actions;

/// <summary>
/// The card that covers the world between two scenes. A new fade replaces a running one and drops its callback.
/// </summary>
public sealed class TitleScreen : Widget
{
    private const float FadeSeconds = 1;
    private const float PopSeconds = 0.4f;

    private readonly Text _label = new Text("", Styles.Banner).Wrapped(900);
    private readonly Node _title;
    private readonly ResourceBar _resourceBar;
    private Tween? _fade;

    private bool Covering
    {
        get;
        set
        {
            // The curtain over a change of scene covers the screen as well, and says so itself.
            if (value != field)
                Stage.Covered = field = value;
        }
    }

    public TitleScreen(Kit kit, ResourceBar resourceBar, QuestsManager questsManager)
    {
        _resourceBar = resourceBar;
        (Stretch, Active, BlocksPointer) = (0, false, true);
        Add(new Image(Art.World.TitleCard) { Fit = ImageFit.Cover }.Stretched());
        _title = Add(kit.Column(kit.Icon(Art.Icons.Paw, 170), _label).At(0, 160));
        UntilDestroyed(
            () => questsManager.QuestStartedEvent += MakeAhead, () => questsManager.QuestStartedEvent -= MakeAhead);
    }

    public void Show(Phrase text, Action? completeCallback)
    {
        (Active, _label.Content) = (true, text);
        Fade(from: 0, to: 1, () =>
        {
            // Opaque from edge to edge, it hides what the story sets up behind it while its pictures are made.
            Covering = true;
            _title.Active = true;
            _title.PopIn(PopSeconds);
            completeCallback?.Invoke();
        });
    }

    public void Hide(Action? completeCallback) => Fade(from: 1, to: 0, () =>
    {
        Active = false;
        completeCallback?.Invoke();
    });

    // The resource bar is on the layer above, so it has to leave by itself.
    protected override void LateUpdate() => (_resourceBar.Alpha, _resourceBar.IgnoresPointer) = (1 - Alpha, true);

    protected override void OnDisabled()
    {
        (_resourceBar.Alpha, _resourceBar.IgnoresPointer) = (1, false);
        Covering = false;
    }

    // A quest's script begins a moment after the quest, and may begin by fading the card in over the world.
    private void MakeAhead(ChapterInfo chapter, QuestInfo quest)
    {
        if (IsOnStage && quest.ActionsInfo.FirstOrDefault() is TitleShowActionInfo)
            Stage.MakeAhead(this);
    }

    private void Fade(float from, float to, Action onComplete)
    {
        _fade?.Kill();
        Covering = false;
        (_title.Active, Alpha) = (false, from);
        _fade = this.FadeTo(to, FadeSeconds, Ease.Linear).Then(onComplete);
    }
}
