using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Events;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Events;

/// <summary>The real game on the shipped content, with the store silent so that no offer comes between.</summary>
public abstract class EventsGame : GameTest
{
    protected const int Level = 26;

    protected GameEventsManager Events => Game.Get<GameEventsManager>();

    protected EventSequence FirstLine => Events.GetSequenceById(GameEventsManager.BoosterLine);

    protected EventSequence RatingLine => Events.GetSequenceById(GameEventsManager.RatingLine);

    protected GameManager Flow => Game.Get<GameManager>();

    protected static int CoinsIn(IEnumerable<RewardData> rewards) =>
        rewards.Where(reward => reward.RewardType == RewardType.ResourceCoins).Sum(reward => reward.Value);

    /// <summary>Where a player who has won every level is.</summary>
    protected static int PastTheLastLevel { get; } = ConfigLoader.Load(Repository.Content).LevelsDic.LevelsInfo.Length + 1;

    protected void Start(Action<SaveModel>? change = null, int level = Level)
    {
        Game = SavedGames.PastTheStory(level, change);
        Game.SilenceStore();
    }

    /// <summary>The line is due to start the item of that place in its list.</summary>
    protected void StartWithEvent(int line, int item = 0) =>
        Start(save => save.GameEventsSave.Events[line] = new() { CurrentQueueIndex = item - 1 });

    /// <summary>The player has had today's gift, and is never away long enough to be welcomed back.</summary>
    protected void Restart(double hoursAway = 0, Action<SaveModel>? edit = null)
    {
        var (save, host) = (Game.Get<SaveFile>().Read()!, Game.Host);
        save.User.LastSaveTs += (long)TimeSpan.FromHours(hoursAway).TotalSeconds;
        edit?.Invoke(save);

        // The closed game's file writes nothing more.
        Game.Restart(TimeSpan.FromHours(hoursAway), whileClosed: () => SavedGames.Holding(SaveJson.Write(save))(host));
        Game.SilenceStore();
    }

    /// <summary>Lets time pass while the game is open, up to the next tick of its clock.</summary>
    protected void Pass(double seconds)
    {
        Game.Host.Clock.Advance(seconds);
        Game.Run(1.1f);
    }

    /// <summary>Settles a level through the level flow alone.</summary>
    protected void Settle(bool won)
    {
        Flow.StartGame([]);
        if (won)
            Flow.CompleteLevel(fromCheatMenu: true);
        else
            Flow.LoseGame(Flow.BlastType);
    }
}
