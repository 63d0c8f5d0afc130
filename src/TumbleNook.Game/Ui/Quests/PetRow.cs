using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A row of the pets list, for a pet that lives in the valley or one that visits it.</summary>
public abstract class PetRow(Kit kit) : ListRow(kit, Terms.FeedPet.Feed)
{
    public Button FeedButton => Button;
}
