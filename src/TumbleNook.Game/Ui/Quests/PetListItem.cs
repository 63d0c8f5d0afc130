/*
 * Shows one pet in a row whose feed button and clock chip share the right-hand side, so just one
 * of them is active at a time. Show stores the pet and fills the row; while the row is enabled, a
 * one-second tick reads hunger and remaining time from that pet again.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A pet of the valley: a button to feed it, or the time until it is hungry again.</summary>
public sealed class PetListItem : PetRow
{
    private readonly GameLocalizationParamsManager _names;
    private readonly Text _feedBacktimerLabel;
    private readonly Row _feedBacktimerGroup;

    public PetListItem(Kit kit, GameLocalizationParamsManager names, LifecycleManager lifecycle, WorldController worldController)
        : base(kit)
    {
        _names = names;
        Title.Style = Styles.Heading.Sized(52);
        Title.MaxWidth = 280;
        _feedBacktimerLabel = kit.Label("", 40);
        _feedBacktimerGroup = Card.Add(kit.Chip(Art.Icons.Clock, _feedBacktimerLabel).Pinned(Anchor.Right, -20, 6));
        // PetData is read at the click, so a reused row feeds the pet it shows now. Show has to
        // have run by then.
        FeedButton.Clicked += () => worldController.ShowFeedPetWindow(PetData!, cancelEnabled: true, null);
        WhileEnabled(() => lifecycle.OneSecondEvent += ShowBacktimer, () => lifecycle.OneSecondEvent -= ShowBacktimer);
    }

    public PetData? PetData { get; private set; }

    public void Show(PetData pet)
    {
        PetData = pet;
        Title.Content = _names.GetNpcCurrentNick(pet.Info.NpcInfo);
        Icon.Sprite = pet.Info.GetStateDataByType(pet.CurrentState)!.ListIcon;
        ShowBacktimer();
    }

    private void ShowBacktimer()
    {
        // A tick can come before the first Show, when there is no pet yet.
        if (PetData is not { } pet)
            return;
        (FeedButton.Active, _feedBacktimerGroup.Active) = (pet.IsHungry, !pet.IsHungry);
        _feedBacktimerLabel.Content = pet.GetCurrentBacktimerString();
    }
}
