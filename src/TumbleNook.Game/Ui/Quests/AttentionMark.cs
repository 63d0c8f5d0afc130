using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>A throbbing badge that shows while something waits in the quests window. Pin it to a corner.</summary>
public abstract class AttentionMark : Widget
{
    private const float Diameter = 88;

    private readonly Image _badge;

    protected AttentionMark(Tone tone, SpriteId icon)
        : base(Diameter, Diameter)
    {
        _badge = Add(new Image(tone.Round, Diameter).With(new Image(icon, Diameter * 0.76f).At(0, 4)));
        _badge.ScaleTo(1.12f, 0.6f, Ease.InOutSine).Loop(yoyo: true);
    }

    public bool IsShown => _badge.Active;

    protected abstract bool IsDue { get; }

    protected override void OnEnabled() => Refresh();

    protected void Refresh() => _badge.Active = IsDue;
}

/// <summary>A finished quest waits to be claimed.</summary>
public sealed class NewQuestMark : AttentionMark
{
    private readonly QuestsManager _quests;

    public NewQuestMark(QuestsManager quests)
        : base(Tone.Neutral, Art.Icons.Check)
    {
        _quests = quests;
        WhileEnabled(() => quests.LastCompletedQuestChanged += Refresh, () => quests.LastCompletedQuestChanged -= Refresh);
    }

    protected override bool IsDue => _quests.LastCompletedQuest != null;
}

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
