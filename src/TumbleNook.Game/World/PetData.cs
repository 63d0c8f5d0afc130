using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.World;

/// <summary>A pet's mood and when it runs out. It is also the saved record.</summary>
public sealed class PetData
{
    private readonly IClock _clock = null!;

    /// <summary>A record read from a save: only its three saved properties may be used.</summary>
    public PetData()
    {
    }

    public PetData(PetInfo info, PetState state, IClock clock) =>
        (Info, Id, CurrentState, _clock) = (info, info.Id, state, clock);

    public PetInfo Info { get; } = null!;

    public string Id { get; set; } = "";

    /// <summary>Unix seconds; 0 for a new pet and once the mood has run out.</summary>
    [Time]
    public long StateEndTs { get; set; }

    public PetState CurrentState { get; set; }

    /// <summary>Goes by the time alone, so it is true up to a second before <see cref="CurrentState"/> follows.</summary>
    public bool IsHungry => StateEndTs < _clock.UnixSeconds;

    public void SetState(PetState state, long stateEndTs) => (CurrentState, StateEndTs) = (state, stateEndTs);

    /// <summary>The seconds that the mood has left; negative once it has passed.</summary>
    public long GetCurrentBacktimer() => StateEndTs - _clock.UnixSeconds;

    public string GetCurrentBacktimerString() =>
        GetCurrentBacktimer() is >= 0 and var seconds ? TimeUtils.SecToTimeString((int)seconds, includeHours: true) : "";
}
