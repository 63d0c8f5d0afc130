/*
 * Shows a food badge while the world model reports hungry pets, reading it afresh on enabling and
 * at each HasHungryPetsChanged in between.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Ui.Quests;

public sealed class HungryPetMark : AttentionMark
{
    private readonly WorldModel _worldModel;

    public HungryPetMark(WorldController world, WorldModel worldModel)
        : base(Tone.Danger, Art.Icons.Food)
    {
        _worldModel = worldModel;
        WhileEnabled(() => world.HasHungryPetsChanged += Refresh, () => world.HasHungryPetsChanged -= Refresh);
    }

    protected override bool IsDue => _worldModel.HasHungryPets;
}
