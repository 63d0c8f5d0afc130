using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.BonusBlast;

/// <summary>A small reward of the feeding window's bonus-run strip.</summary>
public sealed class BonusBlastAtFeedPetViewRewardRenderer(GameDictionary dictionary, FlyingObjectsController flyingObjects)
    : RewardRendererItem180(dictionary, flyingObjects, size: 90);
