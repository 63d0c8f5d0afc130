using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Video;

/// <summary>How far the player is through a set of five videos, and when the next may be watched.</summary>
public sealed class BarVideoModel(GameDictionary dictionary, IRestrictionChecker restrictions) : ISavable
{
    public event Action? NeedToSaveEvent;

    /// <summary>None until the controller has applied one in this run.</summary>
    public VideoAdSetInfo? CurrentSet { get; private set; }

    public string CurrentSetId { get; private set; } = "";

    /// <summary>Videos already watched in the set.</summary>
    public int CurrentIndex { get; private set; }

    public long LastVideoTs { get; private set; }

    public bool HideMarker { get; private set; }

    public long NewVideoAvailableTs => LastVideoTs + dictionary.VideoAdDic.Cooldown;

    /// <summary>Seconds of cooldown left, as of the last tick. At 0 it is still running.</summary>
    public long CooldownBacktimer { get; set; }

    public bool IsCooldown => CooldownBacktimer >= 0;

    public bool BarWasAutoShown { get; set; }

    public bool IsFeatureAvailable { get; set; }

    public bool NeedAutoShow =>
        IsFeatureAvailable && !HideMarker && !IsCooldown && !BarWasAutoShown
        && restrictions.CheckRestrictions(dictionary.VideoAdDic.BarVideoAutoShowRestrictions);

    public void OnSetApply(VideoAdSetInfo set, int index, long lastVideoTs)
    {
        (CurrentSet, CurrentSetId, CurrentIndex, LastVideoTs) = (set, set.Id, index, lastVideoTs);
        NeedToSaveEvent?.Invoke();
    }

    public void OnVideoCompleted(long now)
    {
        LastVideoTs = now;
        CurrentIndex++;
        NeedToSaveEvent?.Invoke();
    }

    public void OnHideMarkerChanged(bool hide)
    {
        HideMarker = hide;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.VideoAdSave;
        (CurrentSetId, CurrentIndex, LastVideoTs, HideMarker) =
            (save.CurrentSetId, save.CurrentIndex, save.LastVideoTs, save.HideMarker);
    }

    public void Save(SaveModel saveModel) => saveModel.VideoAdSave = new VideoAdSave
    {
        CurrentSetId = CurrentSetId,
        CurrentIndex = CurrentIndex,
        LastVideoTs = LastVideoTs,
        HideMarker = HideMarker,
    };

    public void InitWithDefaultValues() => (CurrentSetId, CurrentIndex, LastVideoTs, HideMarker) = ("", 0, 0, false);
}
