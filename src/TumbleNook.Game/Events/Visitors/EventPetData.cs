using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>One visit of a pet. It is also the saved record, of which only the four settable properties may be used.</summary>
public sealed class EventPetData
{
    public EventPetData()
    {
    }

    public EventPetData(EventPetInfo info) => (EventPetInfo, Id) = (info, info.Id);

    public string Id { get; set; } = "";

    [Time]
    public int StartTs { get; set; }

    /// <summary>0 until the pet is fed.</summary>
    [Time]
    public int FeedTs { get; set; }

    /// <summary>0 for the first visit.</summary>
    public int CurrentRepeatCount { get; set; }

    public EventPetInfo EventPetInfo { get; } = null!;

    /// <summary>The seconds left at the last <see cref="CountDown"/>; negative after the end.</summary>
    public int EventBacktimer { get; private set; }

    /// <summary>A visit lasts through the second of its end.</summary>
    public bool IsActive => EventBacktimer >= 0;

    /// <summary>Feeding ends a visit early.</summary>
    public void CountDown(int now) => EventBacktimer = (FeedTs > 0 ? FeedTs : StartTs + EventPetInfo.EventDuration) - now;
}
