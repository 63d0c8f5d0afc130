/*
 * Shows one quest, with its price or a word on the button, and ticks it off when it is finished.
 * Assigning QuestInfo refills the row and resets check and animator, so a reused row keeps nothing
 * of its last quest; ShowCompleteAnimation therefore has to come after the assignment.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

public sealed class QuestItem : ListRow
{
    private const string CompleteTrigger = "CompleteTrigger";
    private const float CompleteDelaySeconds = 0.5f;

    private readonly GameDictionary _gameDictionary;
    private readonly Image _check;
    private readonly Animator _animator;

    public QuestItem(Kit kit, GameDictionary gameDictionary, AssetLibrary assets)
        : base(kit, action: default)
    {
        _gameDictionary = gameDictionary;
        PriceIcon = Button.Content.Add(kit.Icon(default, 76));
        PriceIcon.SendToBack();
        _check = Card.Add(kit.Icon(Art.Icons.Check, 170).Pinned(Anchor.Right, -50, 8));
        _animator = Add(new Animator(assets.Clips("ui/quest-row")));
        _animator.Bind("root", Card).Bind("button", Button).Bind("check", _check);
    }

    public Image PriceIcon { get; }

    /// <summary>
    /// The initial value goes straight into the backing field without running the setter, which
    /// needs the icons and labels that the constructor makes.
    /// </summary>
    public QuestInfo QuestInfo
    {
        get;
        set
        {
            field = value;
            (Icon.Sprite, Title.Content) = (value.Icon, value.Title);
            PriceIcon.Sprite = _gameDictionary.ResourcesDic.GetResourceInfo(value.Price.Resource).IconMedium;
            PriceIcon.Active = value.Price.Amount > 0;
            // A price of 5 shows the icon and a 5; a price of 0 hides the icon and shows the Go
            // term.
            Button.Label.Content = PriceIcon.Active ? (Phrase)value.Price.Amount : Terms.QuestsWindow.Go;
            _check.Active = false;
            _animator.Stop();
        }
    } = new();

    public void ShowCompleteAnimation(Action callback) => StartRoutine(TickOff(callback));

    private IEnumerable<Wait> TickOff(Action callback)
    {
        yield return Wait.Seconds(CompleteDelaySeconds);
        _check.Active = true;
        _animator.Play(CompleteTrigger, callback);
    }
}
