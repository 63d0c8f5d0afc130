/*
 * Tells which part of the store an option belongs to; BankDic assigns it by array.
 */
namespace TumbleNook.Game.Config.Features;

public enum BankOptionType
{
    Basic = 0,
    Bonus = 1,
    SpecialOffer = 2,
    Video = 3,
    Instant = 4,
    BoosterEvent = 5,
    ConsumableEvent = 6,
    GroupOffer = 7,
}
