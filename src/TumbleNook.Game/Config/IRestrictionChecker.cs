namespace TumbleNook.Game.Config;

/// <summary>Judges restrictions against the player's counters.</summary>
public interface IRestrictionChecker
{
    /// <summary>True when there are no restrictions or all of them hold.</summary>
    bool CheckRestrictions(IReadOnlyList<RestrictionData>? restrictions);
}
