using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Features;

/// <summary>One product of the store.</summary>
public sealed class BankOptionInfo
{
    [MustBeWritten]
    public string Sku { get; init; } = "";

    public Term Title { get; init; }

    /// <summary>It can be bought again and again.</summary>
    public bool IsConsumable { get; init; } = true;

    /// <summary>Set by <see cref="BankDic"/> from the list that holds the option.</summary>
    public BankOptionType Type { get; internal set; }

    [RewardName]
    [MustBeWritten]
    public string RewardId { get; init; } = "";

    public SpriteId Icon { get; init; }

    public Term MarkerLabel { get; init; }
}

/// <summary>The timing of one special offer, in seconds.</summary>
public sealed class SpecialOfferInfo
{
    [MustBeWritten]
    public string Sku { get; init; } = "";

    [MustBeWritten]
    public int Duration { get; init; }

    /// <summary>The pause after it ends unbought.</summary>
    public int Cooldown { get; init; }

    public int BoughtCooldown { get; init; }

    public SpriteId MarkerIcon { get; init; }
}

/// <summary>When, counted from an event's start, its offer is live.</summary>
public readonly record struct EventOptionTimeInterval(int StartDelaySec, int DurationSec)
{
    public int EndSec => StartDelaySec + DurationSec;
}
