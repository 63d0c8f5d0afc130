using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Playthrough;

/// <summary>What a player has achieved and owns, and must find again after a restart.</summary>
/// <param name="Chapter">How many chapters are behind the player.</param>
/// <param name="Quests">The finished quests of the current chapter, claimed or not.</param>
public sealed record Progress(
    int Level, int Chapter, int Quests, Purse Wallet, string Buildings, string Pets, bool IsEverythingDone)
{
    /// <summary>The price of a quest that is playing counts as not yet spent.</summary>
    public static Progress Of(TestGame game)
    {
        var (quests, wallet, world) = (game.Get<QuestsManager>(), game.Get<UserManager>(), game.Get<WorldModel>());
        var staked = quests.CurrentQuestForAutoPlay?.Price ?? default;
        var touched = world.WorldObjects.Values.Where(model => model.State != 0);
        return new Progress(
            game.Get<LevelsManager>().CurrentLevel,
            Array.IndexOf(game.Get<GameDictionary>().WorldDic.Chapters, quests.CurrentChapter),
            quests.QuestsNumInChapterCompleted + (quests.LastCompletedQuest == null ? 0 : 1),
            new Purse(Owned(ResourceType.Stars), Owned(ResourceType.Coins), Owned(ResourceType.Food)),
            Join(touched.Select(model => $"{model.Id} {model.State}/{model.Variation}")),
            Join(world.Pets.Select(pet => pet.Id)),
            quests.IsCurrentChapterFinal && game.Get<GameManager>().IsAllLevelsComplete);

        int Owned(ResourceType type) => wallet.GetResourceAmount(type) + (staked.Resource == type ? staked.Amount : 0);
    }

    public bool IsAsFarAs(Progress other) => (Level, Chapter, Quests) == (other.Level, other.Chapter, other.Quests);

    private static string Join(IEnumerable<string> items) => string.Join(", ", items.Order(StringComparer.Ordinal));
}

/// <summary>What a player has to spend on quests, builds and pets.</summary>
public readonly record struct Purse(int Stars, int Coins, int Food)
{
    public Purse Plus(IEnumerable<RewardData> rewards) => rewards.Select(reward => reward.GetResourceData()).Aggregate(
        this,
        (purse, paid) => paid switch
        {
            { Resource: ResourceType.Stars } => purse with { Stars = purse.Stars + paid.Value.Amount },
            { Resource: ResourceType.Coins } => purse with { Coins = purse.Coins + paid.Value.Amount },
            { Resource: ResourceType.Food } => purse with { Food = purse.Food + paid.Value.Amount },
            _ => purse,
        });

    public override string ToString() => $"Coins {Coins}, Food {Food}, Stars {Stars}";
}
