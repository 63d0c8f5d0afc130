using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Quests;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>A pet has a card or a star that the player has not seen.</summary>
public sealed class NewCollectionMark : AttentionMark
{
    private readonly PetCollectionModel _model;

    public NewCollectionMark(PetCollectionController controller, PetCollectionModel model)
        : base(Tone.Special, Art.Icons.Star)
    {
        _model = model;
        controller.Init();
        WhileEnabled(() => controller.CollectionChangedEvent += Refresh, () => controller.CollectionChangedEvent -= Refresh);
    }

    protected override bool IsDue => _model.HasChanges;
}
