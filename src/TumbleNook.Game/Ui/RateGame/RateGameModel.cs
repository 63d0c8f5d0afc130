/*
 * Keeps the rating state that goes into the save: the stars, whether their reward is still owed,
 * and the last opening time. Changes made through SetRated, SetRewardGiven and LastAutoOpenTs
 * raise NeedToSaveEvent. IsFeatureAvailable is not saved, so RateGameController has to set it
 * again in each run before NeedRate or NeedAutoShow can be true.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Ui.RateGame;

public sealed class RateGameModel(IRestrictionChecker restrictions, GameDictionary gameDictionary, IClock clock) : ISavable
{
    public event Action? NeedToSaveEvent;

    /// <summary>0 until the player has rated.</summary>
    public int UserStars { get; private set; }

    public bool NeedGiveReward { get; private set; }

    /// <summary>The player has qualified in this run.</summary>
    public bool IsFeatureAvailable { get; set; }

    /// <summary>When the window was last opened, by the game or by the player.</summary>
    public long LastAutoOpenTs
    {
        get;
        set
        {
            field = value;
            NeedToSaveEvent?.Invoke();
        }
    }

    public bool NeedRate => IsFeatureAvailable && UserStars == 0;

    /// <summary>
    /// With a cooldown of 3600 and a last opening at 10000, the time condition holds from 13600 on.
    /// </summary>
    public bool NeedAutoShow => NeedRate
        && restrictions.CheckRestrictions(gameDictionary.MiscDic.RateGameAutoOpenRestrictions)
        && clock.UnixSeconds - LastAutoOpenTs >= gameDictionary.MiscDic.RateGameAutoOpenCooldown;

    public void SetRated(int stars)
    {
        (UserStars, NeedGiveReward) = (stars, true);
        NeedToSaveEvent?.Invoke();
    }

    public void SetRewardGiven()
    {
        NeedGiveReward = false;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        // The tuple assigns from left to right, so the stars and the debt are in place when the
        // LastAutoOpenTs setter raises NeedToSaveEvent.
        var save = saveModel.RateGameSave;
        (UserStars, NeedGiveReward, LastAutoOpenTs) = (save.Stars, save.NeedGiveReward, save.LastAutoOpenTs);
    }

    public void Save(SaveModel saveModel) => saveModel.RateGameSave = new RateGameSave
    {
        Stars = UserStars,
        NeedGiveReward = NeedGiveReward,
        LastAutoOpenTs = LastAutoOpenTs,
    };

    public void InitWithDefaultValues() => UserStars = 0;
}
