/*
 * Runs the feeding of a visiting pet as a chain of callbacks: Show plays the greeting, OfferFood
 * opens the feeding popup, and its outcome picks the parting words, after which this popup closes.
 * The visit is not marked as fed here; EventPetsController does that when WorldController reports
 * a fed pet with the same id.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Pets;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>A visitor's meal: a greeting, the feeding window, and parting words that fit what it was given.</summary>
public sealed class EventPetFeedView : BasePopup, IPopup<EventPetData>
{
    private const float FigureHeight = 620;

    private readonly Kit _kit;
    private readonly WorldDic _worldDic;
    private readonly DialogActionView _dialogActionView;
    private readonly PopupController _popupController;
    private readonly IClock _clock;

    public EventPetFeedView(
        Kit kit, GameDictionary dictionary, DialogActionView dialog, PopupController popupController, IClock clock) =>
        (_kit, _worldDic, _dialogActionView, _popupController, _clock) =
            (kit, dictionary.WorldDic, Add(dialog), popupController, clock);

    public void Show(EventPetData options) => Say(options.EventPetInfo.StartDialog, then: () => OfferFood(options.EventPetInfo));

    private static DialogItem[] Thanks(EventPetInfo visitor, PetState fed) => fed switch
    {
        PetState.Happy => visitor.HappyDialog,
        PetState.Normal => visitor.NormalDialog,
        PetState.Sad => visitor.SadDialog,
        _ => [],
    };

    private void Say(DialogItem[] lines, Action then)
    {
        // OfferFood hides the dialog, so it has to be made active again before the parting words.
        _dialogActionView.Active = true;
        _dialogActionView.Play(new DialogActionInfo { Items = lines }, then);
    }

    // A visitor has no place in the valley, so its figure stands in for the conversation while the food is chosen.
    private void OfferFood(EventPetInfo visitor)
    {
        _dialogActionView.Active = false;
        // First throws if no character has the pet's CharacterId, so each visitor's pet needs an
        // entry in the world's characters.
        var character = _worldDic.Characters.First(character => character.Id == visitor.PetInfo.CharacterId);
        // The popup gets a PetData made just for this meal, always starting as Sad, and the player
        // may cancel.
        var feeding = _popupController.ShowPopup<FeedPetView, FeedPetViewOptions>(
            new(new PetData(visitor.PetInfo, PetState.Sad, _clock), CancelEnabled: true));
        var figure = feeding.Add(_kit.Rig(character.Prefab, FigureHeight).At(0, 120));
        figure.Animator.Idle = "Idle";
        // The event below reports only later changes, so the starting mood is set by hand.
        ShowMood(feeding.SelectedState);
        feeding.DemonstratePetStateEvent += (_, state) => ShowMood(state);
        feeding.FeedSuccess += (_, state) => Say(Thanks(visitor, state), then: Close);
        feeding.FeedFail += (_, _) => Say(visitor.HungryDialog, then: Close);

        // The face is named after the state in lower case: PetState.Happy wears "happy" in the
        // "front" slot. Renaming a state therefore changes which face is looked up.
        void ShowMood(PetState state) => figure.Wearing("front", state.ToString().ToLowerInvariant());
    }
}
